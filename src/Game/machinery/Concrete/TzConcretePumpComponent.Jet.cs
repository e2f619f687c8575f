using System.Numerics;

namespace Brumhall.Game;

public partial class TzConcretePumpComponent
{
    bool hasJet => false;
    float jetRate;
    Vector3 jetPosition => transform.position;
    void showJet(bool show) { }
    void startJet() { }
    void stopJet() { }
    void aimJet(float distance) { }
}
