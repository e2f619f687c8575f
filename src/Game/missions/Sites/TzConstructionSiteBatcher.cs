using Brumhall.Engine;

namespace Brumhall.Game;

/// <summary>Marks a group of scene objects for static drawing once, shortly after the start of play.</summary>
public class TzConstructionSiteBatcher : Behaviour
{
    public float startTime = 1f;
    /// <summary>Set while the batching is still to be done.</summary>
    public bool stop = true;

    protected override void Update()
    {
        if (Time.time > startTime) setmyStatic(gameObject);
    }

    public void setmyStatic(GameObject root)
    {
        if (!stop) return;
        Log.Info("StaticBatching NOW");
        stop = false;
        root.SetActive(false);
        root.SetActive(true);
    }
}
