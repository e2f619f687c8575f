using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>A heading row of the key-binding page: the name of one input group.</summary>
public class TzUIInputGroupVisualization : Behaviour
{
    public TzUILabel? groupLabel;
    public TzInputGroup? inputGroup;
    public bool initialized;

    public void setGroupDefinition(TzInputGroup? group)
    {
        if (group == null) return;
        inputGroup = group;
        initialized = true;
    }

    protected override void Update()
    {
        if (!initialized || groupLabel == null) return;
        var text = TzInputScreen.displayName(inputGroup!.groupNameId);
        if (groupLabel.text != text) groupLabel.setText(text);
    }
}
