namespace Brumhall.Game;

/// <summary>A working part that may forbid leaving the present mode (a crane with its outriggers down, say).</summary>
public interface ITzModeSwitchBlocker
{
    bool isModeSwitchPossible();
    /// <summary>Text id of the refusal shown to the player.</summary>
    string message { get; }
}
