using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>The slot of a building element on a site stage: which element fits, and what stands in its volume.</summary>
public class TzElementTargetObject : Behaviour
{
    public string elementCargoId = "";
    public bool checkArea;
    public bool isOccupied;
    public int triggerCounter;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!checkArea) return;
        triggerCounter++;
        if (triggerCounter > 0) isOccupied = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!checkArea) return;
        triggerCounter--;
        if (triggerCounter > 0) return;
        triggerCounter = 0;
        isOccupied = false;
    }
}
