using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>One task row of the event details: its number ("01.") and headline.</summary>
public class TzUIEventSubMissionVisualization : Behaviour
{
    public TzUILabel? labelSubMissionIndex, labelSubMissionName;
    public int subMissionIndex = -1;
    public TzSubMissionData? subMissionData;

    /// <summary>The row number of the <paramref name="index"/>-th row (0-based): "01.", "02." …</summary>
    public static string indexText(int index) => string.Format("{0:00}", index + 1) + ".";

    public void init(TzSubMissionData data, int index)
    {
        subMissionData = data;
        subMissionIndex = index;
        if (labelSubMissionIndex != null) labelSubMissionIndex.setText(indexText(index));
        if (labelSubMissionName != null) labelSubMissionName.setText(TzTextManager.GetText(data.getHeadline() ?? ""));
    }
}
