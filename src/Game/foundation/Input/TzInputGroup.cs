namespace Brumhall.Game;

/// <summary>A titled set of inputs; only enabled groups are shown on the key-binding page.</summary>
public class TzInputGroup
{
    [TzTextId] public string groupNameId = "";
    public bool enabled = true;
    public TzInputDefinition[] inputDefinitions = [];

    public TzInputGroup() { }

    public TzInputGroup(string groupNameId, params TzInputDefinition[] inputDefinitions)
    {
        this.groupNameId = groupNameId;
        this.inputDefinitions = inputDefinitions;
    }
}
