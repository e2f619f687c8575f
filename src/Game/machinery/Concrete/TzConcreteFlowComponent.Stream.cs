namespace Brumhall.Game;

public partial class TzConcreteFlowComponent
{
    void showStream(bool show) { }
    void stopStream() { }
    void playStream() { }
}
