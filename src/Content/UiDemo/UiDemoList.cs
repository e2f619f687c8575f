/*
 * Builds the vehicle market window from a fixed table of names, kinds and prices: one clickable
 * row per entry inside a clipped panel, with two buttons underneath. Build leaves event handlers
 * behind, and these report through the UiDemo passed in. No selection or balance is kept, so a
 * click on a row or on the buy button changes only the status bar and the log.
 */
using System.Numerics;
using Brumhall.Content.Interface;
using Brumhall.Engine;
using Brumhall.Engine.UI;

namespace Brumhall.Content;

/// <summary>The demo's vehicle window: a clipped list of rows that scrolls by dragging (rows forward their drags).</summary>
public static class UiDemoList
{
    static readonly (string name, string kind, int price)[] vehicles =
    [
        ("Tipper T-3", "Truck", 48_000), ("Loader L-20", "Wheel loader", 61_500), ("Digger E-14", "Excavator", 83_000),
        ("Mini Digger M-2", "Mini excavator", 29_900), ("Mixer C-8", "Concrete mixer", 74_200), ("Crane K-40", "Mobile crane", 152_000),
        ("Roller R-6", "Road roller", 38_700), ("Flatbed F-9", "Trailer truck", 55_300), ("Dozer D-11", "Bulldozer", 97_800),
        ("Pump P-5", "Concrete pump", 88_100), ("Sweeper S-1", "Road sweeper", 24_500), ("Forklift G-3", "Telehandler", 41_900),
        ("Dumper A-30", "Articulated dumper", 118_000), ("Van V-1", "Service van", 19_800),
    ];

    public const float Width = 440, Height = 540, RowHeight = 62;

    public static void Build(Transform parent, UiDemo demo)
    {
        var win = InterfaceKit.FramedWindow(parent, "VehicleWindow", -290, -8, Width, Height, "Vehicle market");
        var sub = UIBuild.Label(win, "Hint", "drag to scroll", 13, 6, InterfacePalette.toolkitTextDim, UIPivot.Right);
        sub.transform.localPosition = new Vector3(Width * 0.5f - 20, Height * 0.5f - 27, 0);

        // The list area sits below the header; the panel clips to it in its own space.
        float top = Height * 0.5f - 64, bottom = -Height * 0.5f + 78;
        // With a height of 540 the top is 206 and the bottom -192, so the clip is 398 high and
        // centred on 7. Fourteen rows of 62 need 868, which is why the list has to scroll.
        float clipH = top - bottom, clipY = (top + bottom) * 0.5f;
        var panel = UIBuild.ClippedPanel(win, "List", 11, 0, clipY, Width - 24, clipH);
        var drag = panel.gameObject.AddComponent<UIDraggablePanel>();
        drag.scale = new Vector3(0, 1, 0);
        for (int i = 0; i < vehicles.Length; i++)
        {
            var (name, kind, price) = vehicles[i];
            // Row 0 is placed at 206 - 31 - 2 = 173 and each later row 62 lower; the 8 taken off
            // the height is the gap between rows. N0 groups digits by the current culture, and a
            // comma then becomes a dot: 48,000 reads 48.000.
            var row = InterfaceKit.Row(panel.transform, $"Row{i:00}", top - RowHeight * 0.5f - 2 - i * RowHeight, Width - 40, RowHeight - 8, 2,
                "IconTruck", name, kind, $"€ {price:N0}".Replace(',', '.'));
            // The three values are declared inside the loop, so each handler keeps those of its
            // own row.
            row.onClick += _ => demo.Say($"Selected {name} ({kind}) for € {price:N0}".Replace(',', '.'));
        }
        drag.onDragFinished += _ => demo.Say("List released: it springs back inside its window");
        // Runs after the loop, once the rows it has to position exist.
        drag.ResetPosition();

        var buy = InterfaceKit.TextButton(win, "BuyButton", "Buy selected", -70, -Height * 0.5f + 38, 240, 46, 8, primary: true, icon: "IconCoin");
        buy.onClick += _ => demo.Say("Buy pressed (the game is paused; the interface keeps running)");
        // A gentle real-time pulse draws the eye to the main action.
        var pulse = TweenScale.Begin(buy.gameObject, 0.9f, new Vector3(1.04f, 1.04f, 1f));
        pulse.from = Vector3.One;
        pulse.style = UITweenStyle.PingPong;
        pulse.method = UIEase.EaseInOut;
        UiDemo.AddTooltip(buy.gameObject, "Buys the selected vehicle\n[f5a821]€[-] is taken from the company account");
        var info = InterfaceKit.TextButton(win, "InfoButton", "", 150, -Height * 0.5f + 38, 46, 46, 8, icon: "IconInfo");
        UiDemo.AddTooltip(info.gameObject, "Rows can be dragged; a drag is never a click.");
    }
}
