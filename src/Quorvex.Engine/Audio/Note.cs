namespace Quorvex.Engine;

/// <summary>One note of a jingle: a pitch in hertz (0 for a rest) held for some seconds.</summary>
public readonly record struct Note(float Frequency, float Seconds);
