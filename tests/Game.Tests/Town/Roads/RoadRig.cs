using System.Globalization;
using System.Numerics;
using System.Text;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Town.Roads;

/// <summary>A headless host with a road network read from a small road file written by <see cref="file"/>.</summary>
public sealed class RoadRig : IDisposable
{
    public readonly EngineHost host;
    public readonly TzRoadNetwork network;

    public RoadRig(string fileText)
    {
        host = EngineHost.CreateHeadless(Path.Combine(Path.GetTempPath(), "brumhall-roads-" + Guid.NewGuid().ToString("N")));
        TzGameStatics.resetAll();
        network = new GameObject("RoadNetwork").AddComponent<TzRoadNetwork>();
        network.loadGraphText(fileText, "test");
    }

    static string f(float v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A road file: nodes on the ground (x, z) and straight lanes (from, to, speed, crossing, crossing lanes);
    /// the control points lie on the straight line and the length is the distance.
    /// </summary>
    public static string file(Vector2[] nodes, params (int from, int to, float speed, int crossing, string crossings)[] lanes)
    {
        var s = new StringBuilder("<RoadGraph Name=\"Test\"><Nodes>");
        foreach (var n in nodes) s.Append($"<Node x=\"{f(n.X)}\" y=\"0\" z=\"{f(n.Y)}\"/>");
        s.Append("</Nodes><Connectivity>");
        for (int i = 0; i < lanes.Length; i++)
        {
            var (a, b, speed, crossing, crossings) = lanes[i];
            var pa = new Vector3(nodes[a].X, 0f, nodes[a].Y); var pb = new Vector3(nodes[b].X, 0f, nodes[b].Y);
            var ca = pa + (pb - pa) * 0.25f; var cb = pb + (pa - pb) * 0.25f;
            s.Append($"<Edge ID=\"{i}\" Origin=\"{a}\" Target=\"{b}\" length=\"{f(Vector3.Distance(pa, pb))}\" maxSpeed=\"{f(speed)}\" onCrossing=\"{crossing}\" turn=\"0\" crossings=\"{crossings}\">");
            s.Append($"<BezierOrigin x=\"{f(ca.X)}\" y=\"0\" z=\"{f(ca.Z)}\"/><BezierTarget x=\"{f(cb.X)}\" y=\"0\" z=\"{f(cb.Z)}\"/></Edge>");
        }
        return s.Append("</Connectivity></RoadGraph>").ToString();
    }

    public void Dispose()
    {
        host.Dispose();
        TzGameStatics.resetAll();
    }
}
