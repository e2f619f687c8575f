using Brumhall.Engine;
using Brumhall.Game;

namespace Brumhall.Content.Hud;

/// <summary>
/// The heads-up display over the test ground, as it shows while driving: a fresh profile, a change of money, a
/// vehicle in a mode with its control panel, speed, fill gauge and special function. Opened with --scene.
/// </summary>
public class HudTestScene : ISceneDefinition
{
    public virtual string sceneName => "HudTestScene";
    public virtual int buildIndex => 130;
    protected virtual string vehicleID => "depositTipper_IOS";
    protected virtual string mode => "drive";
    protected virtual bool radarFlash => false;

    public void Build(Scene scene)
    {
        new TestScene().Build(scene);
        var root = new GameObject("Record");
        AdministrationManagers.BuildInput(root);
        AdministrationManagers.BuildAudioPlayerAndDisplay(root);
        var driver = root.CreateChild("Driver").AddComponent<HudTestDriver>();
        driver.vehicleID = vehicleID;
        driver.mode = mode;
        driver.radarFlash = radarFlash;
    }
}

/// <summary>The same display with the excavator in its digging mode.</summary>
public sealed class HudTestSceneExcavator : HudTestScene
{
    public override string sceneName => "HudTestSceneExcavator";
    public override int buildIndex => 131;
    protected override string vehicleID => "excavator_IOS";
    protected override string mode => "excavator";
}

/// <summary>The display caught by a speed trap: the radar flash over it.</summary>
public sealed class HudTestSceneRadarFlash : HudTestScene
{
    public override string sceneName => "HudTestSceneRadarFlash";
    public override int buildIndex => 132;
    protected override bool radarFlash => true;
}

/// <summary>The same display with the forklift: its working pad between the steering and the pedals.</summary>
public sealed class HudTestSceneForklift : HudTestScene
{
    public override string sceneName => "HudTestSceneForklift";
    public override int buildIndex => 133;
    protected override string vehicleID => "forklift_IOS";
}
