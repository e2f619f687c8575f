/*
 * Empty stream hooks: the loader's calls to them show nothing.
 */
namespace Brumhall.Game;

public partial class TzConcreteLoader
{
    void showStream(bool show) { }
    void stopStream() { }
    void playStream() { }
}
