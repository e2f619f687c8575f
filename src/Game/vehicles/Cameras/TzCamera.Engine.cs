/*
 * Sets the field of view on this object's Camera component, and changes nothing when there is
 * none.
 */
using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzCamera
{
    void applyFieldOfView(float value)
    {
        var cam = GetComponent<Camera>();
        if (cam != null) cam!.fieldOfView = value;
    }
}
