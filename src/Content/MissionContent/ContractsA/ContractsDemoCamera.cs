using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Content;

/// <summary>Keys 1 to 8: the row of each contract (at work and finished), then the builder's coloured buildings; seen from the way out.</summary>
public sealed class ContractsDemoCamera : Behaviour
{
    public void view(int number)
    {
        var o = ContractsDemoScene.rowOrigin(Math.Clamp(number, 1, ContractPlans.All.Length + 1) - 1);
        transform.position = o + new Vector3(ContractsDemoScene.FinalX * 0.5f + 8f, 42f, 62f);
        transform.LookAt(o + new Vector3(ContractsDemoScene.FinalX * 0.5f, 0f, 2f));
    }

    protected override void Update()
    {
        KeyCode[] keys = [KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4, KeyCode.Alpha5, KeyCode.Alpha6, KeyCode.Alpha7, KeyCode.Alpha8];
        for (int i = 0; i < keys.Length; i++)
            if (Input.GetKeyDown(keys[i])) view(i + 1);
    }
}
