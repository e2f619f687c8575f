namespace Brumhall.Game;

/// <summary>The axis a gizmo handle moves the selected part along.</summary>
public enum TzGizmoDirection
{
    x = 0,
    y = 1,
    z = 2,
}
