using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Game;

/// <summary>One swatch of the colour picker: a colour for the roof or the walls, with a border while it is the one chosen.</summary>
public class TzUIColorPickerElement : Behaviour
{
    public TzUIColorPickerType type;
    public Color color = Color.white;
    public UISprite? spriteColor;
    public GameObject? border;
    public TzUIColorPicker? colorPicker;

    public void init(TzUIColorPicker picker)
    {
        colorPicker = picker;
        if (spriteColor != null) spriteColor.color = color;
        UIEventListener.Get(gameObject).onClick += onSelect;
    }

    public void onSelect(GameObject go)
    {
        if (colorPicker != null) colorPicker.selectColor(type, color);
    }

    public void updateBorder(Color chosen)
    {
        if (border != null) border.SetActive(TzUIColorPicker.sameColor(color, chosen));
    }
}
