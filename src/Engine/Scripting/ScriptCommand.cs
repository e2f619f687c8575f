/*
 * One parsed script step: ScriptParser fills the fields its op uses, and ScriptRunner acts on them
 * in order.
 */
namespace Brumhall.Engine;

public enum ScriptOp { Frames, Seconds, KeyDown, KeyUp, KeyTap, PointerDown, PointerMove, PointerUp, Click, Type, Screenshot, Dump, Quit }

/// <summary>One line of an input script.</summary>
public readonly record struct ScriptCommand(ScriptOp op, int line, string text = "", float x = 0f, float y = 0f, KeyCode key = KeyCode.None, int count = 0);
