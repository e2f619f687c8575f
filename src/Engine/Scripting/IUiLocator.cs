using System.Numerics;

namespace Brumhall.Engine;

/// <summary>
/// Finds where a UI object is on screen, for scripted clicks. The UI toolkit implements it and sets
/// <see cref="EngineHost.uiLocator"/>.
/// </summary>
public interface IUiLocator
{
    /// <summary>
    /// The centre, in screen pixels with the origin at the bottom left (as <see cref="Input.mousePosition"/>), of the
    /// active UI object with this name or scene path; false when there is none.
    /// </summary>
    bool TryGetScreenCenter(string nameOrPath, out Vector2 screenPoint);
}
