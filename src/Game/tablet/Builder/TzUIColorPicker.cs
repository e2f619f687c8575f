using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>
/// The roof and wall colour picker of the building selection. A tap on a swatch chooses it for its part; accept
/// hands both colours to the page and closes the picker, which leaves the page's colours as they were until then.
/// </summary>
public class TzUIColorPicker : Behaviour
{
    public Color colorRoof = Color.white, colorWalls = Color.white;
    public List<TzUIColorPickerElement> elements = new();
    public UIButton? buttonAccept;
    public TzBuilderMissionSelectionScreen? selectionScreen;
    public bool initialized;

    /// <summary>Two colours count as one when their channels' squared differences add up to almost nothing.</summary>
    public static bool sameColor(Color a, Color b)
    {
        float dr = a.r - b.r, dg = a.g - b.g, db = a.b - b.b, da = a.a - b.a;
        return dr * dr + dg * dg + db * db + da * da < 9.9999994e-11f;
    }

    public void init()
    {
        if (initialized) return;
        initialized = true;
        elements = new List<TzUIColorPickerElement>(GetComponentsInChildren<TzUIColorPickerElement>(true));
        foreach (var e in elements) e.init(this);
        if (buttonAccept != null) UIEventListener.Get(buttonAccept.gameObject).onClick += onAccept;
    }

    public Color getColor(TzUIColorPickerType type) => type == TzUIColorPickerType.Roof ? colorRoof : colorWalls;

    public void selectColor(TzUIColorPickerType type, Color color)
    {
        if (type == TzUIColorPickerType.Roof) colorRoof = color;
        else colorWalls = color;
        updateBorders();
    }

    public void updateBorders()
    {
        foreach (var e in elements) if (e != null) e.updateBorder(getColor(e.type));
    }

    /// <summary>Opens on the colours the page holds now.</summary>
    public void open(Color roof, Color walls)
    {
        init();
        colorRoof = roof;
        colorWalls = walls;
        gameObject.SetActive(true);
        updateBorders();
    }

    public void close() => gameObject.SetActive(false);

    public void onAccept(GameObject go)
    {
        if (selectionScreen != null)
        {
            selectionScreen.setColorRoof(colorRoof);
            selectionScreen.setColorWalls(colorWalls);
        }
        close();
    }
}
