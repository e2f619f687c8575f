using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Content;

/// <summary>Keys 1 to 9: the row of each contract (at work and finished), the builder's coloured buildings, the pits half dug; seen from the way out.</summary>
public sealed class ContractsDemoCamera : Behaviour
{
    public void view(int number)
    {
        number = Math.Clamp(number, 1, ContractPlans.All.Length + 2);
        var o = ContractsDemoScene.rowOrigin(number - 1);
        if (number == ContractPlans.All.Length + 2)
        {
            // Close to the small pit, low enough to see into it (the plot is turned: its pit lies at -x, -z of the centre).
            var pit = o - new Vector3(ContractStages.PitCentre.X, 0f, ContractStages.PitCentre.Y);
            transform.position = pit + new Vector3(6f, 9f, -16f);
            transform.LookAt(pit + new Vector3(0f, -1f, 0f));
            return;
        }
        transform.position = o + new Vector3(ContractsDemoScene.FinalX * 0.5f, 58f, -78f);
        transform.LookAt(o + new Vector3(ContractsDemoScene.FinalX * 0.5f, 0f, -2f));
    }

    protected override void Update()
    {
        KeyCode[] keys = [KeyCode.Alpha1, KeyCode.Alpha2, KeyCode.Alpha3, KeyCode.Alpha4, KeyCode.Alpha5, KeyCode.Alpha6, KeyCode.Alpha7, KeyCode.Alpha8, KeyCode.Alpha9];
        for (int i = 0; i < keys.Length; i++)
            if (Input.GetKeyDown(keys[i])) view(i + 1);
    }
}
