namespace Brumhall.Game.Tests.Tablet;

/// <summary>A page that writes each of its calls, with its name, to a shared list.</summary>
public sealed class RecordingScreen : TzScreen
{
    public List<string> calls = new();

    void note(string call) => calls.Add(name + ":" + call);

    public override void initScreen() => note("init");
    public override void enableScreen() => note("enable");
    public override void disableScreen() => note("disable");
    public override void onTabletClose() => note("close");
    public override void updateScreen() => note("update");
}
