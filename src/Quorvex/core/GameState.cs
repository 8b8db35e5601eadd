namespace Quorvex;

/// <summary>The state of the current level; every scene starts in <see cref="Pause"/>.</summary>
public enum GameState
{
    Play = 0,
    Pause = 1,
    Wait = 2,
    Stop = 3,
    Win = 4,
    Lose = 5,
}
