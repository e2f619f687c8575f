using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Marker base of the scripts that tooling inspects; carries nothing itself.</summary>
public abstract class TzEditorScript : Behaviour
{
}
