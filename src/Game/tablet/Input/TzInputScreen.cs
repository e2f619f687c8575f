using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>
/// The key-binding page: a heading row per input group and a row per input, each with its key and alternative key.
/// While it is enabled and the game is paused, the input manager captures keys for the row whose box is ticked.
/// </summary>
public class TzInputScreen : TzScreen
{
    public static TzInputScreen? instance;

    static TzInputScreen() => TzGameStatics.register(typeof(TzInputScreen), TzStaticScope.Session, resetStatics);

    static void resetStatics()
    {
        instance = null;
    }

    public Transform? inputAnchor;
    public TzUIInputGroupVisualization? inputGroupVisualization;
    public TzUIInputVisualization? inputVisualization;
    public int rowCount = -50;
    public int rowDistance = 50;

    [NonSerialized] readonly List<GameObject> rows = new();
    [NonSerialized] int groupsShown;
    [NonSerialized] int firstRow;

    protected override void Awake()
    {
        base.Awake();
        instance = this;
        TzInputManager.captureScreen = this;
        screenType = TzScreenType.Input;
        firstRow = rowCount;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        if (TzInputManager.captureScreen == this) TzInputManager.captureScreen = null;
    }

    public override void initScreen() => buildRows();

    /// <summary>Vehicles add their input groups when they are assembled (a vehicle bought later too): the rows follow.</summary>
    public override void enableScreen()
    {
        var m = TzInputManager.instance;
        if (m != null && m.inputGroups.Length != groupsShown) buildRows();
    }

    /// <summary>Hiding the page ends any capture it started.</summary>
    public override void disableScreen() => TzInputManager.cancelCapture();

    public override void onTabletClose() => TzInputManager.cancelCapture();

    /// <summary>The rows laid out downwards, an empty row before each group; groups switched off are left out.</summary>
    void buildRows()
    {
        var m = TzInputManager.instance;
        if (m == null) return;
        foreach (var r in rows) Destroy(r);
        rows.Clear();
        rowCount = firstRow;
        groupsShown = m.inputGroups.Length;
        if (inputAnchor == null || inputGroupVisualization == null || inputVisualization == null)
        {
            Log.Warning("TzInputScreen: the page has no row templates or anchor; no inputs are listed");
            return;
        }
        // Vehicles of one kind share input ids, and the game reads the first definition of an id: each input is
        // listed once, with that definition, under the first group that has it; a group left empty gets no rows.
        var listed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var group in m.inputGroups)
        {
            if (group == null || !group.enabled) continue;
            var inputs = new List<TzInputDefinition>();
            foreach (var d in group.inputDefinitions)
            {
                if (d == null || !listed.Add(d.inputDescriptionId)) continue;
                inputs.Add(TzInputManager.getInputDefinition(d.inputDescriptionId) ?? d);
            }
            if (inputs.Count == 0) continue;
            rowCount -= rowDistance;
            var g = place(inputGroupVisualization.gameObject, "Group_" + group.groupNameId).GetComponent<TzUIInputGroupVisualization>();
            if (g != null) g.setGroupDefinition(group);
            foreach (var d in inputs)
            {
                var row = place(inputVisualization.gameObject, "Input_" + d.inputDescriptionId).GetComponent<TzUIInputVisualization>();
                if (row != null) row.setInputDefinition(d, group);
            }
        }
    }

    /// <summary>A row from its template, named after what it shows (scripts and tests find rows by name).</summary>
    GameObject place(GameObject template, string name)
    {
        var go = Instantiate(template, inputAnchor, false);
        go.name = name;
        go.transform.localScale = Vector3.One;
        go.transform.localPosition = new Vector3(0f, rowCount, 0f);
        go.SetActive(true);
        rows.Add(go);
        rowCount -= rowDistance;
        return go;
    }

    /// <summary>The y of the next row (the content's height for a scroll view).</summary>
    public int nextRowY => rowCount;

    /// <summary>
    /// An input or group id in the current language when the table has it (a vehicle's group by the vehicle's name);
    /// otherwise the id as it stands.
    /// </summary>
    public static string displayName(string id)
    {
        if (TzTextManager.ContainsText(id)) return TzTextManager.GetText(id);
        if (TzTextManager.ContainsText(id + "_name")) return TzTextManager.GetText(id + "_name");
        return id;
    }
}
