using System.Numerics;
using Brumhall.Content;
using Brumhall.Engine;
using Brumhall.Game.Tests.Foundation;

namespace Brumhall.Game.Tests.Hud;

/// <summary>
/// The game's own heads-up display with its minimap over a 640 m terrain centred on the origin (one interface
/// unit per metre), and a map manager to hold markers.
/// </summary>
public sealed class MinimapRig : IDisposable
{
    public readonly TestGame game = new();
    public readonly TzGUIManager gui;
    public readonly TzUIMinimap map;
    public readonly TzMapManager markers;

    public MinimapRig(bool terrain = true)
    {
        TzLinkBase.resetAll();
        TzGUIManager.isMinimapActive = false;
        gui = AdministrationManagers.BuildAudioPlayerAndDisplay(new GameObject("Administration"));
        if (terrain)
        {
            var ground = new GameObject("Terrain");
            ground.transform.position = new Vector3(-320f, 0f, -320f);
            ground.AddComponent<Terrain>().size = new Vector3(640f, 50f, 640f);
        }
        map = gui.minimapComponent()!;
        markers = game.Add<TzMapManager>("MapManager");
        // Play begins: the display shows, and its parts wake and register.
        gui.initHUD();
    }

    public TzMapMarker Marker(string id, TzMapMarkerType type, float x, float z, bool visible = true)
    {
        var go = new GameObject(id, markers.transform);
        go.transform.position = new Vector3(x, 0f, z);
        var m = go.AddComponent<TzMapMarker>();
        m.markerId = id;
        m.markerType = type;
        m.isVisible = visible;
        markers.addMapMarker(id, m);
        return m;
    }

    /// <summary>Opens the minimap and places it for a vehicle at (x, z) heading north.</summary>
    public void Show(float x, float z, float yaw = 0f)
    {
        TzGUIManager.toggleMinimap(true);
        map.updateMinimap(new Vector3(x, 3f, z), yaw);
    }

    /// <summary>Where an object of the window's picture shows, relative to the window's centre.</summary>
    public Vector2 OnWindow(Transform inPanel)
    {
        var p = map.panelMinimap!.transform.localPosition + inPanel.localPosition;
        return new Vector2(p.X, p.Y);
    }

    public void Dispose()
    {
        TzLinkBase.resetAll();
        TzGUIManager.isMinimapActive = false;
        game.Dispose();
    }
}
