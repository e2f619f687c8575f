/*
 * Pages through the buildings that the mission generator offers for one plot's type. enableScreen
 * does nothing; the content comes from initBuilderSelection, with a plot to start afresh or
 * without one to resume at the building shown before. The arrow buttons go through showBuilding,
 * which wraps the index and redraws by loadBuildingData. The chosen colours live on this page and
 * its two sprites, change when the picker is accepted, and reach the plot only in onSelect.
 */
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// The buildings a plot's type allows, one at a time (picture, name, tasks available), with previous and next,
/// the roof and wall colours and their picker, and select, which hands the colours to the plot and opens the
/// building's mission details.
/// </summary>
public class TzBuilderMissionSelectionScreen : TzScreen
{
    public TzUILabel? labelHeadline, labelSubMissionCount;
    public UITexture? textureMissionPreview;
    public UIButton? buttonPrevious, buttonNext, buttonColor, buttonBack;
    public TzUIButton? tzButtonSelect;
    public UISprite? spriteColorRoof, spriteColorWalls;
    public TzUIColorPicker? colorPicker;
    public TzConstructionSite? constructionSite;
    public List<TzMissionData> buildingList = new();
    /// <summary>
    /// Position in buildingList, kept in range by wrap; with an empty list it is 0 and
    /// currentBuilding is null.
    /// </summary>
    public int currentIndex;
    public Color colorRoof = Color.white, colorWalls = Color.white;

    public TzMissionData? currentBuilding => currentIndex >= 0 && currentIndex < buildingList.Count ? buildingList[currentIndex] : null;

    public override void initScreen()
    {
        // Passes an index that may lie one outside the list; showBuilding wraps it.
        addClick(buttonPrevious, _ => showBuilding(currentIndex - 1));
        addClick(buttonNext, _ => showBuilding(currentIndex + 1));
        addClick(buttonColor, _ => { if (colorPicker != null) colorPicker.open(colorRoof, colorWalls); });
        addClick(buttonBack, _ => TzUITabletController.openScreen(TzScreenType.BuilderMissionMap));
        if (tzButtonSelect != null) tzButtonSelect.addClickHandler(onSelect);
        if (colorPicker != null)
        {
            // Set so that the picker's accept can hand its colours back to this page.
            colorPicker.selectionScreen = this;
            colorPicker.init();
        }
    }

    static void addClick(UIButton? button, Action<GameObject> handler)
    {
        if (button != null) UIEventListener.Get(button.gameObject).onClick += handler;
    }

    public override void enableScreen() { }
    public override void disableScreen() => TzMissionPreviews.clear(textureMissionPreview);

    public override void onTabletClose()
    {
        if (!gameObject.activeSelf) return;
        TzMissionPreviews.clear(textureMissionPreview);
    }

    /// <summary>The buildings of the plot's type from the first; without any, the district map instead.</summary>
    public void initBuilderSelection(TzConstructionSite site)
    {
        constructionSite = site;
        // The sprites carry the last accepted colours, since the setters below write to them too,
        // so a choice made for one plot is the starting choice for the next.
        if (spriteColorRoof != null) colorRoof = spriteColorRoof.color;
        if (spriteColorWalls != null) colorWalls = spriteColorWalls.color;
        if (colorPicker != null) colorPicker.close();
        // A missing generator gives an empty list and so takes the same way back to the map as a
        // type without buildings.
        buildingList = TzMissionGenerator.instance == null ? new List<TzMissionData>()
            : TzMissionGenerator.instance.getAvailableMissions(TzMissionType.Builder, site.type);
        currentIndex = 0;
        // Has to come before buildingList[0] is read, which would throw on an empty list.
        if (buildingList.Count == 0)
        {
            Log.Warning("TzBuilderMissionSelectionScreen: no building for plot " + site.restorableObjectId + " of type " + site.type);
            TzUITabletController.openScreen(TzScreenType.BuilderMissionMap);
            return;
        }
        loadBuildingData(buildingList[0]);
    }

    /// <summary>Back from the details: the building shown before, or the district map when there is none.</summary>
    public void initBuilderSelection()
    {
        // The index, list and colours are left untouched here, so the player finds the page as it
        // was.
        if (currentBuilding == null || constructionSite == null)
        {
            TzUITabletController.openScreen(TzScreenType.BuilderMissionMap);
            return;
        }
        loadBuildingData(currentBuilding);
    }

    /// <summary>The index one step on from <paramref name="index"/> in a list of <paramref name="count"/>, wrapping at both ends.</summary>
    public static int wrap(int index, int count) => count <= 0 ? 0 : ((index % count) + count) % count;

    /// <summary>
    /// Accepts indices beyond both ends: with three buildings, -1 becomes ((-1 % 3) + 3) % 3 = 2,
    /// the last, and 3 becomes 0, the first.
    /// </summary>
    public void showBuilding(int index)
    {
        if (buildingList.Count == 0) return;
        currentIndex = wrap(index, buildingList.Count);
        loadBuildingData(buildingList[currentIndex]);
    }

    public void loadBuildingData(TzMissionData data)
    {
        // A building without a headline uses its mission name as the text key.
        if (labelHeadline != null) labelHeadline.setText(TzTextManager.GetText(data.getHeadline() ?? data.missionName));
        if (labelSubMissionCount != null)
            labelSubMissionCount.setText(TzTextManager.GetText("availableSubMissions") + ": " + data.getAvailableSubMissionCount() + " / " + data.subMissions.Count);
        // Shown at half size, so a picture the studio draws at 640 by 440 appears as 320 by 220.
        // The first request for a building may render that picture on the spot.
        TzMissionPreviews.show(textureMissionPreview, data, 0.5f);
    }

    /// <summary>
    /// Changes the field for onSelect and the sprite for display; the plot itself is not touched
    /// yet.
    /// </summary>
    public void setColorRoof(Color color)
    {
        colorRoof = color;
        if (spriteColorRoof != null) spriteColorRoof.color = color;
    }

    public void setColorWalls(Color color)
    {
        colorWalls = color;
        if (spriteColorWalls != null) spriteColorWalls.color = color;
    }

    public void onSelect(GameObject go)
    {
        var data = currentBuilding;
        // Checked before the colours are handed over, so a refused selection leaves the plot's
        // colours as they were.
        if (TzBuilderMissionMapScreen.missionRunning() || data == null || constructionSite == null)
        {
            TzBuilderMissionMapScreen.showCompleteCurrentMissionFirst();
            return;
        }
        constructionSite.setColorRoof(colorRoof);
        constructionSite.setColorWalls(colorWalls);
        TzUITabletController.openBuilderMissionDetailsScreen(data, constructionSite);
    }
}
