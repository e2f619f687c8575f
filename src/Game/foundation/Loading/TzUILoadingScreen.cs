using System.Numerics;
using Brumhall.Engine;
using Brumhall.Engine.UI;
using Color = Brumhall.Engine.Color;

namespace Brumhall.Game;

/// <summary>
/// The loading screen's overlay: a full-screen black sprite whose opacity follows the fade, and a spinner in the
/// lower right corner that turns while the loading screen asks for it or the device's busy indicator runs.
/// Everything runs on real time, so it keeps turning while the game is paused.
/// </summary>
public class TzUILoadingScreen : Behaviour, ITzLoadingScreenPanel
{
    /// <summary>Turns of the spinner per second.</summary>
    public const float SpinnerSpeed = 1.2f;
    const float SpinnerMargin = 56f;

    public UISprite? background;
    public UISprite? spinner;
    bool indicatorEnabled;
    float fade;

    protected override void Awake()
    {
        TzActivityIndicator.changed += onActivity;
        refresh();
    }

    protected override void OnDestroy() => TzActivityIndicator.changed -= onActivity;

    void onActivity(bool running)
    {
        if (this != null) refresh();
    }

    public void setFadeValue(float value)
    {
        fade = Math.Clamp(value, 0f, 1f);
        if (background != null) background.color = new Color(0f, 0f, 0f, fade);
    }

    public void enableIndicator(bool enable)
    {
        indicatorEnabled = enable;
        refresh();
    }

    public void setVisible(bool visible)
    {
        if (background != null) background.gameObject.SetActive(visible);
    }

    void refresh()
    {
        if (spinner != null) spinner.gameObject.SetActive(indicatorEnabled || TzActivityIndicator.isRunning);
    }

    protected override void Update()
    {
        var screen = UIRoot.screenSize;
        if (background != null && background.gameObject.activeSelf)
            background.transform.localScale = new Vector3(screen.X + 4f, screen.Y + 4f, 1f);
        if (spinner != null && spinner.gameObject.activeSelf)
        {
            var t = spinner.transform;
            t.localPosition = new Vector3(screen.X / 2f - SpinnerMargin, -screen.Y / 2f + SpinnerMargin, 0f);
            float step = 360f / TzUILoadingScreenAtlas.SpinnerDots;
            float angle = MathF.Floor(Time.realtimeSinceStartup * SpinnerSpeed * TzUILoadingScreenAtlas.SpinnerDots) * step;
            t.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -angle * MathF.PI / 180f);
        }
    }
}
