/*
 * Shows the key binding page over a hand-made input manager and checks its rows, labels and key
 * capture. The rig fills the manager's groups, activates it and then lets the page build its rows
 * from them, so the order in its constructor matters. Capturing runs over frames: a ticked box
 * makes its row listen, and a key pressed on the host's input is picked up in the ticks that
 * follow.
 */
using Brumhall.Content.TabletPages;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Tablet;

public sealed class InputPageTests
{
    sealed class Rig : IDisposable
    {
        public readonly PagesRig pages = new();
        public readonly TzInputManager manager;
        public readonly TzInputScreen page;

        public Rig()
        {
            var go = new GameObject("InputManager");
            // Held inactive until the groups are set, so the manager starts with the whole list
            // when it is activated below.
            go.SetActive(false);
            manager = go.AddComponent<TzInputManager>();
            manager.inputGroups =
            [
                new TzInputGroup("input_group_general", new TzInputDefinition("showTablet", KeyCode.Tab), new TzInputDefinition("resetVehicle", KeyCode.Alpha5)),
                new TzInputGroup("hidden") { enabled = false, inputDefinitions = [new TzInputDefinition("secret", KeyCode.Q)] },
                new TzInputGroup("truck", new TzInputDefinition("accelerate", KeyCode.W, KeyCode.UpArrow), new TzInputDefinition("horn")),
                // A second vehicle of the kind brings its own copies of the same inputs, and one input of its own.
                new TzInputGroup("depositTipper_IOS", new TzInputDefinition("accelerate", KeyCode.I), new TzInputDefinition("tipperUp", KeyCode.U)),
                new TzInputGroup("lorry", new TzInputDefinition("horn", KeyCode.H)),
            ];
            go.SetActive(true);
            page = pages.Show(InputPageLayout.Build(pages.tablet));
        }

        /// <summary>
        /// Searched again on each read, so rows added by a later showing are found as well.
        /// </summary>
        public List<TzUIInputVisualization> inputRows => page.inputAnchor!.GetComponentsInChildren<TzUIInputVisualization>().ToList();
        /// <summary>
        /// Throws when an input has no row or more than one, so each lookup also guards against
        /// duplicates.
        /// </summary>
        public TzUIInputVisualization row(string id) => inputRows.Single(r => r.inputDefinition!.inputDescriptionId == id);

        public void Dispose() => pages.Dispose();
    }

    [Fact]
    public void Rows_go_down_in_steps_of_50_with_an_empty_row_before_each_shown_group_and_each_input_once()
    {
        using var rig = new Rig();
        var anchor = rig.page.inputAnchor!;
        var rows = Enumerable.Range(0, anchor.childCount).Select(i => anchor.GetChild(i)).ToList();
        // Each step is 50 down and each group skips one: -50 is empty, General stands at -100 with
        // two inputs below it, -250 is empty, truck stands at -300 with two, -450 is empty and
        // Tipper ends the list at -500 with one.
        Assert.Equal([-100f, -150f, -200f, -300f, -350f, -400f, -500f, -550f], rows.Select(r => r.localPosition.Y));
        Assert.Equal("General", rows[0].GetComponent<TzUIInputGroupVisualization>()!.groupLabel!.text);
        Assert.Equal("truck", rows[3].GetComponent<TzUIInputGroupVisualization>()!.groupLabel!.text); // no text for it: the id as it stands
        Assert.Equal("Accelerate", rig.row("accelerate").descriptionLabel!.text);
        Assert.DoesNotContain(rig.inputRows, r => r.inputDefinition!.inputDescriptionId == "secret");
        // The second vehicle lists only what the first did not, under the vehicle's name; the one that adds nothing is left out.
        Assert.Equal("Tipper", rows[6].GetComponent<TzUIInputGroupVisualization>()!.groupLabel!.text);
        // The tipper's accelerate and the lorry's horn are missing because truck listed those ids
        // first; the lorry then has nothing left and gets no heading.
        Assert.Equal(["showTablet", "resetVehicle", "accelerate", "horn", "tipperUp"], rig.inputRows.Select(r => r.inputDefinition!.inputDescriptionId));
        // Each row shows the definition the game reads.
        Assert.All(rig.inputRows, r => Assert.Same(TzInputManager.getInputDefinition(r.inputDefinition!.inputDescriptionId), r.inputDefinition));
    }

    [Theory]
    [InlineData("resetVehicle", "5", "")]       // a number key without "Alpha", no alternative key
    [InlineData("accelerate", "W", "UpArrow")]
    [InlineData("horn", "", "")]
    public void Key_names_show_as_the_player_knows_them(string id, string key, string alt)
    {
        using var rig = new Rig();
        var row = rig.row(id);
        Assert.Equal(key, row.keyLabel!.text);
        Assert.Equal(alt, row.altKeyLabel!.text);
    }

    [Fact]
    public void Ticking_another_row_unticks_the_first_in_the_next_frame_and_a_key_press_binds_and_unticks()
    {
        using var rig = new Rig();
        var tablet = rig.row("showTablet");
        var accelerate = rig.row("accelerate");
        tablet.keyCheckbox!.isChecked = true;
        // This frame lets the first row start listening before the second box is ticked, so two
        // captures really compete.
        rig.pages.hud.Tick();
        accelerate.altKeyCheckbox!.isChecked = true;
        // The first box is only cleared in the frame after the second was ticked, hence more than
        // one tick.
        rig.pages.hud.Tick(2);
        Assert.False(tablet.keyCheckbox.isChecked);
        Assert.True(accelerate.altKeyCheckbox.isChecked);

        rig.pages.host.input.SetKey(KeyCode.T, true);
        rig.pages.hud.Tick(2);
        rig.pages.host.input.SetKey(KeyCode.T, false);
        // The box ticked was the one for the alternative key, so T replaces UpArrow there. The
        // choice is also written to the settings under the input's id.
        Assert.Equal(KeyCode.T, accelerate.inputDefinition!.getAltKeyCode());
        Assert.Equal("T", Settings.GetString("inputAlt_accelerate"));
        Assert.False(accelerate.altKeyCheckbox.isChecked);
        Assert.Equal("T", accelerate.altKeyLabel!.text);
    }

    [Fact]
    public void Hiding_the_page_during_a_capture_ends_it_without_changing_the_key()
    {
        using var rig = new Rig();
        var row = rig.row("accelerate");
        row.keyCheckbox!.isChecked = true;
        // The capture has to be running before the page is hidden, or the test would prove
        // nothing.
        rig.pages.hud.Tick();
        rig.pages.Hide(rig.page);
        Assert.False(row.inputDefinition!.listenToInput);
        Assert.False(row.keyCheckbox.isChecked);
        // A key pressed after the hiding must no longer reach the row, so the binding stays at W.
        rig.pages.host.input.SetKey(KeyCode.G, true);
        rig.pages.hud.Tick(2);
        Assert.Equal(KeyCode.W, row.inputDefinition.getKeyCode());
    }

    [Fact]
    public void A_group_added_after_the_first_showing_gets_its_rows_the_next_time()
    {
        using var rig = new Rig();
        rig.pages.Hide(rig.page);
        // Added while the page is hidden, so the rows can only come from the next showing: the
        // five from before plus this one make 6.
        TzInputManager.addInputDefinitions("crane", [new TzInputDefinition("hookUp", KeyCode.Alpha1)]);
        rig.pages.Show(rig.page);
        rig.pages.hud.Tick();
        Assert.Equal(6, rig.inputRows.Count);
        Assert.Equal("1", rig.row("hookUp").keyLabel!.text);
    }
}
