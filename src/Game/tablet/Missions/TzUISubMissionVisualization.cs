using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// A task row of the older contract details: a tick to take it on when the owned vehicles can do it, otherwise a
/// padlock whose tap names the vehicles still missing, one group a line in yellow.
/// </summary>
public class TzUISubMissionVisualization : Behaviour
{
    public static readonly Color INK = new(0f, 0f, 0f, 1f), GREY = new(0.5f, 0.5f, 0.5f, 1f);

    public TzUILabel? labelSubMissionIndex, labelSubMissionName;
    public UICheckbox? checkboxSelectSubMission;
    public UIButton? buttonLockedSubMission;
    public UISprite? spriteSubMissionLocked;
    public int subMissionIndex = -1;
    public TzSubMissionData? subMissionData;
    public TzContractDetailsScreenOld? contractDetailsScreen;

    /// <param name="fixedTicks">The mission runs every task whatever is ticked (a public contract): the tick shows but cannot change.</param>
    public void init(TzContractDetailsScreenOld detailsScreen, TzSubMissionData data, int index, bool fixedTicks = false)
    {
        contractDetailsScreen = detailsScreen;
        subMissionData = data;
        subMissionIndex = index;
        if (labelSubMissionIndex != null) labelSubMissionIndex.setText(TzUIEventSubMissionVisualization.indexText(index));
        var headline = data.getHeadline();
        if (headline != null && labelSubMissionName != null) labelSubMissionName.setText(TzTextManager.GetText(headline));
        bool available = data.isSubMissionAvailable();
        if (checkboxSelectSubMission != null) checkboxSelectSubMission.gameObject.SetActive(available);
        if (buttonLockedSubMission != null) buttonLockedSubMission.gameObject.SetActive(!available);
        if (spriteSubMissionLocked != null) spriteSubMissionLocked.gameObject.SetActive(!available);
        tint(available ? INK : GREY);
        if (!available)
        {
            if (buttonLockedSubMission != null) UIEventListener.Get(buttonLockedSubMission.gameObject).onClick += onShowLockedInfo;
            return;
        }
        // The flag is set here as well: a box that is ticked already reports no change.
        detailsScreen.enableSubMission(index, true);
        if (checkboxSelectSubMission == null) return;
        checkboxSelectSubMission.isChecked = true;
        checkboxSelectSubMission.onStateChange += onSelectSubMission;
        var hit = checkboxSelectSubMission.GetComponent<UIBoxCollider>();
        if (hit != null && fixedTicks) hit.enabled = false;
    }

    void tint(Color c)
    {
        if (labelSubMissionIndex != null) labelSubMissionIndex.setColor(c);
        if (labelSubMissionName != null) labelSubMissionName.setColor(c);
    }

    public void onSelectSubMission(bool enable)
    {
        if (contractDetailsScreen != null) contractDetailsScreen.enableSubMission(subMissionIndex, enable);
    }

    /// <summary>The pop-up text: the explanation, then each missing group's vehicle names on a yellow line of its own; unknown ids are left out.</summary>
    public static string missingVehiclesText(IEnumerable<List<string>> missingGroups)
    {
        var text = TzTextManager.GetText("requiredVehicleMissingText") + "\n";
        foreach (var group in missingGroups)
        {
            var names = new List<string>();
            foreach (var id in group)
            {
                var v = TzVehicleManager.getVehicle(id);
                if (v == null) { Log.Warning("TzUISubMissionVisualization: unknown vehicle \"" + id + "\" in a task; it is not named"); continue; }
                names.Add(TzTextManager.GetText(v.getVehicleName()));
            }
            text += "\n\n[fec106]" + string.Join(" / ", names) + "[ffffff]";
        }
        return text;
    }

    public void onShowLockedInfo(GameObject _)
    {
        if (subMissionData == null) return;
        TzDialogueManager.showPopupWindow(TzTextManager.GetText("requiredVehicleMissing"), missingVehiclesText(subMissionData.getRequiredVehicles()),
            true, true, false);
    }
}
