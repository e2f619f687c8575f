/*
 * Checks what widgets hand to the renderer: most tests build a widget on a UIRig, run a frame and
 * inspect the draw items that come out, while the layout, picking and tooltip checks read
 * transforms, raycasts or widget state. ItemsOf is the common path from widget to draw list.
 * Property changes show up in the items only after another frame, so it is called again after each
 * change. Expected positions in draw items are screen pixels with y pointing down, whereas widget
 * and mouse coordinates have y pointing up.
 */
using System.Numerics;
using Brumhall.Engine.UI;

namespace Brumhall.Engine.Tests.UI;

public sealed class UIWidgetTests
{
    /// <summary>
    /// Ticks one frame so that pending changes reach the draw list, then copies the items, which
    /// keeps the result independent of later changes to that list. Each call therefore also
    /// advances the host by a frame.
    /// </summary>
    static List<UIDrawItem> ItemsOf(UIRig rig) { rig.host.Tick(); return rig.ui.drawList.items.ToList(); }

    [Theory]
    // sprite type, fill direction, fill amount, expected quads
    [InlineData(UISpriteType.Simple, UIFillDirection.Horizontal, 1f, 1)]
    [InlineData(UISpriteType.Sliced, UIFillDirection.Horizontal, 1f, 9)]
    [InlineData(UISpriteType.Filled, UIFillDirection.Horizontal, 0.5f, 1)]
    [InlineData(UISpriteType.Filled, UIFillDirection.Vertical, 0f, 0)]
    [InlineData(UISpriteType.Filled, UIFillDirection.Radial360, 0.3f, 2)]  // up to the first corner and on to 108 degrees
    [InlineData(UISpriteType.Filled, UIFillDirection.Radial360, 1f, 5)]
    public void Sprite_types_emit_their_geometry(UISpriteType type, UIFillDirection dir, float fill, int quads)
    {
        using var rig = new UIRig();
        var s = UIBuild.Sprite(rig.Root, "S", "Box", 100, 60, 0, type);
        s.fillDirection = dir;
        s.fillAmount = fill;
        var items = ItemsOf(rig);
        // A fill amount of 0 must give no quad at all, not one of zero width.
        Assert.Equal(quads, items.Count);
        if (type == UISpriteType.Filled && dir == UIFillDirection.Horizontal)
            Assert.Equal(50f, items[0].p1.X - items[0].p0.X, 2);
        if (type == UISpriteType.Sliced)
            // Corners keep their 5 pixels whatever the size.
            Assert.Equal(5f, items[0].p1.X - items[0].p0.X, 2);
    }

    [Fact]
    public void Unknown_sprites_draw_nothing_and_pixel_perfect_takes_the_sprite_size()
    {
        using var rig = new UIRig();
        var s = UIBuild.Sprite(rig.Root, "S", "NoSuchSprite", 100, 60, 0);
        Assert.Empty(ItemsOf(rig));
        s.spriteName = "Icon";
        s.transform.localPosition = new Vector3(10.4f, -3.6f, 5f);
        s.MakePixelPerfect();
        // Pixel-perfect takes the size from the 32 x 16 Icon definition, replacing the 100 x 60
        // the widget was built with.
        Assert.Equal(new Vector3(32, 16, 1), s.transform.localScale);
        // x and y are rounded to whole units, 10.4 to 10 and -3.6 to -4, while z is kept.
        Assert.Equal(new Vector3(10, -4, 5), s.transform.localPosition);
        var items = ItemsOf(rig);
        Assert.Single(items);
        // Screen pixels: centre (650, 404), 32 x 16.
        Assert.Equal(new Vector2(634, 396), items[0].p0);
        Assert.Equal(new Vector2(666, 412), items[0].p2);
    }

    [Fact]
    public void A_zero_z_scale_and_inactive_parents_are_handled()
    {
        using var rig = new UIRig();
        var group = UIBuild.Child(rig.Root, "Group");
        var s = UIBuild.Sprite(group.transform, "S", "Box", 40, 40, 0);
        // A z scale of 0 makes the transform impossible to invert, yet the sprite must still be
        // drawn and hit.
        s.transform.localScale = new Vector3(40, 40, 0);
        // The collider is 1 x 1 in local units and the scale of 40 enlarges it, so it reaches 20
        // units from the centre and contains (10, 10).
        UIBuild.Collider(s.gameObject, 1, 1);
        Assert.Single(ItemsOf(rig));
        Assert.Equal(s.gameObject, UICamera.Raycast(UIRig.Screen(new Vector2(10, 10))));
        group.SetActive(false);
        Assert.Empty(ItemsOf(rig));
        Assert.Null(UICamera.Raycast(UIRig.Screen(new Vector2(10, 10))));
    }

    [Fact]
    public void Panel_alpha_and_widget_alpha_multiply()
    {
        using var rig = new UIRig();
        var outer = UIBuild.Panel(rig.Root, "Outer", 0);
        outer.alpha = 0.5f;
        var inner = UIBuild.Panel(outer.transform, "Inner", 1);
        inner.alpha = 0.5f;
        var s = UIBuild.Sprite(inner.transform, "S", "Box", 10, 10, 0, color: new Color(1, 1, 1, 0.8f));
        // Both nested panels and the widget's own colour count: 0.5 * 0.5 * 0.8 = 0.2.
        Assert.Equal(0.2f, ItemsOf(rig)[0].color.a, 3);
        outer.alpha = 0f;
        // A product of 0 removes the item from the list; it is not drawn as an invisible quad.
        Assert.Empty(ItemsOf(rig));
    }

    [Theory]
    // text, line width, expected lines
    [InlineData("Hello", 0f, 1)]
    [InlineData("Hello\nworld", 0f, 2)]
    [InlineData("the quick brown fox jumps over the lazy dog", 120f, 4)]
    [InlineData("Supercalifragilistic", 60f, 3)] // a word longer than a line is split
    public void Labels_break_and_wrap_lines(string text, float width, int lines)
    {
        using var rig = new UIRig();
        var l = UIBuild.Label(rig.Root, "L", text, 20, 0, pivot: UIPivot.TopLeft, lineWidth: width);
        var lay = l.Layout();
        Assert.Equal(lines, lay.lineWidths.Count);
        if (width > 0) Assert.All(lay.lineWidths, w => Assert.True(w <= width + 0.01f, $"line of {w} px"));
        // Each line takes the font size of 20 in height, so four lines measure 80.
        Assert.Equal(lines * 20f, l.printedSize.Y, 1);
        // Spaces and newlines emit no glyph, and splitting a long word must neither lose nor
        // repeat a letter.
        Assert.Equal(text.Replace("\n", "").Replace(" ", "").Length, ItemsOf(rig).Count(i => i.kind == UIDrawKind.Glyph));
    }

    [Fact]
    public void Label_colour_markup_pushes_and_pops_and_changes_notify()
    {
        using var rig = new UIRig();
        var l = UIBuild.Label(rig.Root, "L", "", 20, 0, color: Color.white);
        var changes = 0;
        l.onChange += _ => changes++;
        l.text = "a[ff0000]b[00ff00]c[-]d[-]e[zz]";
        l.text = l.text;
        l.Append("!");
        // Setting the text and appending to it count once each; assigning the same text again does
        // not notify.
        Assert.Equal(2, changes);
        var glyphs = ItemsOf(rig).Where(i => i.kind == UIDrawKind.Glyph).ToList();
        // The colour tags vanish from the glyphs, but [zz] is no valid tag and is drawn as plain
        // text.
        Assert.Equal("abcde[zz]!", string.Concat(glyphs.Select(g => (char)g.codepoint)));
        Assert.Equal(Color.white, glyphs[0].color);
        Assert.Equal(Color.red, glyphs[1].color);
        Assert.Equal(Color.green, glyphs[2].color);
        // Colours work as a stack: the first [-] drops green and returns to red for "d", the
        // second returns to the label's own white for "e".
        Assert.Equal(Color.red, glyphs[3].color);
        Assert.Equal(Color.white, glyphs[4].color);
        Assert.Equal("abcde[zz]!", UITextLayout.StripEncoding(l.text));
    }

    [Fact]
    public void Label_pixel_perfect_and_text_outside_latin1()
    {
        using var rig = new UIRig();
        var l = UIBuild.Label(rig.Root, "L", "5 € – ok, Ğ ы 字", 17.6f, 0);
        l.MakePixelPerfect();
        // The font size is rounded to a whole number, 17.6 to 18.
        Assert.Equal(18f, l.fontSize);
        var cps = ItemsOf(rig).Select(i => i.codepoint).ToList();
        Assert.Contains(0x20AC, cps);
        Assert.Contains(0x2013, cps);
        Assert.Contains(0x011E, cps);
        Assert.Contains(0x044B, cps);
        Assert.Contains('?', cps); // the CJK character is not in the font's set
        // The local size is relative to the font size, so multiplying by 18 gives the width in
        // pixels.
        Assert.True(l.localSize.X * 18f > 40f);
    }

    [Fact]
    public void Texture_widget_shows_a_part_of_a_picture_and_nothing_without_one()
    {
        using var rig = new UIRig();
        var w = UIBuild.Child(rig.Root, "Picture").AddComponent<UITexture>();
        Assert.Empty(ItemsOf(rig));
        var pic = new Texture2D(200, 100, "Pic");
        w.mainTexture = pic;
        // The rectangle is x, y, width and height as fractions of the picture: the right half, 100
        // x 100 of the 200 x 100 pixels. The item's uv corners are in picture pixels, from (100,
        // 0) to (200, 100).
        w.uvRect = new Vector4(0.5f, 0f, 0.5f, 1f);
        w.MakePixelPerfect();
        Assert.Equal(new Vector3(100, 100, 1), w.transform.localScale);
        var item = Assert.Single(ItemsOf(rig));
        Assert.Same(pic, item.image);
        Assert.Equal(new Vector2(100, 0), item.uv0);
        Assert.Equal(new Vector2(200, 100), item.uv2);
        w.mainTexture = null;
        Assert.Empty(ItemsOf(rig));
    }

    [Fact]
    public void Table_lays_out_children_by_their_sizes()
    {
        using var rig = new UIRig();
        var t = UIBuild.Child(rig.Root, "Table");
        UIBuild.Sprite(t.transform, "A", "Box", 100, 20, 0);
        UIBuild.Sprite(t.transform, "B", "Box", 40, 60, 0);
        UIBuild.Sprite(t.transform, "C", "Box", 30, 30, 0, pivot: UIPivot.TopLeft);
        var table = t.AddComponent<UITable>();
        table.columns = 2;
        table.padding = new Vector2(5, 5);
        table.Reposition();
        // Top-left corners: A at (5, -5); B after A's column (100 + 10); C on the second row, below B's 60 + 10.
        Assert.Equal(new Vector3(55, -15, 0), t.transform.Find("A")!.localPosition);
        Assert.Equal(new Vector3(135, -35, 0), t.transform.Find("B")!.localPosition);
        Assert.Equal(new Vector3(5, -75, 0), t.transform.Find("C")!.localPosition);
    }

    [Fact]
    public void Tooltip_widget_shows_text_beside_the_pointer_and_fades_on_real_time()
    {
        using var rig = new UIRig();
        rig.host.time.timeScale = 0f;
        var go = UIBuild.Child(rig.Root, "Tooltip");
        var bg = UIBuild.Sprite(go.transform, "Bg", "Box", 10, 10, 50, UISpriteType.Sliced);
        var text = UIBuild.Label(go.transform, "Text", "", 16, 51);
        var tip = go.AddComponent<UITooltip>();
        tip.text = text;
        tip.background = bg;
        rig.MoveTo(600, -380); // near the bottom-right corner: the box flips to stay on screen
        UITooltip.ShowText("Hello there");
        // The fade has to reach its end within ten frames although the time scale is 0, so it
        // can't depend on game time.
        rig.host.Tick(10);
        Assert.Equal("Hello there", text.text);
        Assert.Equal(1f, text.alpha);
        var b = bg.CalculateRootBounds();
        Assert.True(b.xMax <= 640 && b.yMin >= -400, $"tooltip at {b}");
        // A null text hides the tooltip by fading it out.
        UITooltip.ShowText(null);
        rig.host.Tick(10);
        Assert.Equal(0f, text.alpha);
    }
}
