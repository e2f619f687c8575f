using System.Numerics;
using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content;

/// <summary>
/// The town's culling areas: a grid of cells over the town, each a box a little larger than its cell (so the
/// scenery grouped in a cell lies wholly inside it) and tall enough for every camera view. A cell hides the cells
/// whose boxes are everywhere farther from it than the fog's end, where nothing can be seen anyway, so hiding them
/// never changes the picture. Long things (roads, terrain, the wall) stick out of every box and are never hidden.
/// </summary>
public sealed class TownCulling
{
    public const int Cells = 5;
    public const float Margin = 12f;
    public const float Height = 400f;

    readonly float fogEnd;
    readonly TzCullingArea_Auto[,] areas = new TzCullingArea_Auto[Cells, Cells];

    static float cellSize => TownLayout.Size / Cells;

    public TownCulling(float fogEnd)
    {
        this.fogEnd = fogEnd;
        var root = new GameObject("CullingAreas");
        for (int i = 0; i < Cells; i++)
            for (int j = 0; j < Cells; j++)
            {
                var go = new GameObject(name(i, j));
                go.transform.SetParent(root.transform, false);
                go.transform.position = new Vector3(-TownLayout.Size * 0.5f + (i + 0.5f) * cellSize, Height * 0.5f - 50f, -TownLayout.Size * 0.5f + (j + 0.5f) * cellSize);
                go.transform.localScale = new Vector3(cellSize + 2f * Margin, Height, cellSize + 2f * Margin);
                areas[i, j] = go.AddComponent<TzCullingArea_Auto>();
            }
        for (int i = 0; i < Cells; i++)
            for (int j = 0; j < Cells; j++)
                for (int k = 0; k < Cells; k++)
                    for (int l = 0; l < Cells; l++)
                        if (hides(i, j, k, l)) areas[i, j].areaList.Add(new CullingAreaSettings_Auto(areas[k, l], CullingOptions_Auto.AlwaysHide));
    }

    static string name(int i, int j) => "Area " + i + "," + j;

    /// <summary>True when every point of one cell's box is farther than the fog's end from every point of the other's.</summary>
    public bool hides(int i, int j, int k, int l)
    {
        float gapX = MathF.Max(0f, (Math.Abs(i - k) - 1) * cellSize - 2f * Margin);
        float gapZ = MathF.Max(0f, (Math.Abs(j - l) - 1) * cellSize - 2f * Margin);
        return MathF.Sqrt(gapX * gapX + gapZ * gapZ) > fogEnd;
    }

    static int index(float v) => Math.Clamp((int)MathF.Floor((v + TownLayout.Size * 0.5f) / cellSize), 0, Cells - 1);

    public string CellName(Vector2 at) => name(index(at.X), index(at.Y));

    public TzCullingArea_Auto Area(string cellName)
    {
        foreach (var a in areas) if (a.gameObject.name == cellName) return a;
        throw new ArgumentException("no culling cell " + cellName);
    }

    /// <summary>The culling camera on the main camera, idle until a profile is loaded (the sites' root is built before it).</summary>
    public static void BuildCamera(GameObject mainCamera)
    {
        var cam = mainCamera.AddComponent<TzCullingCamera_Auto>();
        cam.outsideAllAreas = CullingCameraOption_OutsideAllAreas_Auto.HideAllGroups;
    }
}
