namespace Quorvex.Engine.Raylib;

/// <summary>The window cannot open here: no display, or none that can show OpenGL. The message says why.</summary>
public sealed class DisplayUnavailableException(string message) : Exception(message);
