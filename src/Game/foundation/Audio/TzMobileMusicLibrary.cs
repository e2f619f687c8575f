using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Holds the music tracks the music player plays in turn; the scene fills <see cref="library"/>.</summary>
public class TzMobileMusicLibrary : Behaviour
{
    public AudioClip[] library = [];
}
