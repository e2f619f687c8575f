using System.Globalization;
using System.Numerics;
using System.Text;
using System.Xml;
using Brumhall.Game.TzGraph;

namespace Brumhall.Game;

public partial class TzRoadNetwork
{
    /// <summary>A one-way lane: a cubic curve from its origin node through two control points to its target node.</summary>
    public class Edge : Edge<Node, Edge>
    {
        public Vector3 bezierOrigin;
        public Vector3 bezierTarget;
        /// <summary>The cars on the lane in order of arrival, the front car first.</summary>
        public readonly List<TzCarController> carsOnEdge = new();
        public List<int> crossingEdgesIds = new();
        /// <summary>The lane's number as the file gives it; crossing lists refer to it.</summary>
        public new int id;
        public Vector3 originPos;
        public Vector3 targetPos;
        public Node? originNode;
        public Node? targetNode;
        public float maxSpeed;
        public float length;
        /// <summary>The junction the lane passes through; 0 for none.</summary>
        public int onCrossing;
        public int carCount;
        public int turn;

        public List<int> CrossingEdgeIDList
        {
            get => new(crossingEdgesIds);
            set => crossingEdgesIds = new List<int>(value);
        }

        public void refreshLength()
        {
            var o = origin == null ? Vector3.Zero : origin.position;
            var t = target == null ? Vector3.Zero : target.position;
            length = BezierTools.calculateLength(o, bezierOrigin, bezierTarget, t, 3000);
        }

        /// <summary>Puts the control points on the straight line between the nodes.</summary>
        public void resetBezierPoints()
        {
            var o = origin == null ? Vector3.Zero : origin.position;
            var t = target == null ? Vector3.Zero : target.position;
            bezierOrigin = o + (t - o) * 0.25f;
            bezierTarget = t + (o - t) * 0.25f;
        }

        public static void SetFloatAttribute(out float value, XmlReader reader, string attributeId) =>
            value = XmlNumbers.readFloat(reader, attributeId, true);

        public static void SetIntAttribute(out int value, XmlReader reader, string attributeId) =>
            value = XmlNumbers.readInt(reader, attributeId);

        /// <summary>
        /// Reads the attributes and then the two control points from the element's first two children. The children
        /// are looked for only inside this element, so an empty or short "Edge" never swallows the next one.
        /// </summary>
        public override void ReadXml(XmlReader reader)
        {
            SetIntAttribute(out id, reader, "ID");
            SetFloatAttribute(out length, reader, "length");
            SetFloatAttribute(out maxSpeed, reader, "maxSpeed");
            SetIntAttribute(out onCrossing, reader, "onCrossing");
            SetIntAttribute(out turn, reader, "turn");
            var crossings = reader.GetAttribute("crossings");
            if (!string.IsNullOrEmpty(crossings))
                foreach (var piece in crossings.Split(' '))
                    if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) crossingEdgesIds.Add(n);
            if (reader.IsEmptyElement) return;
            int depth = reader.Depth;
            if (!nextChild(reader, depth)) return;
            if (reader.NodeType == XmlNodeType.Element && reader.Name == "BezierOrigin") bezierOrigin = readPoint(reader);
            if (!nextChild(reader, depth)) return;
            if (reader.NodeType == XmlNodeType.Element && reader.Name == "BezierTarget") bezierTarget = readPoint(reader);
        }

        /// <summary>Moves to the next node while it is still inside the element at <paramref name="depth"/>.</summary>
        static bool nextChild(XmlReader reader, int depth)
        {
            if (reader.NodeType == XmlNodeType.Element && reader.Depth > depth && !reader.IsEmptyElement) reader.Skip();
            else if (!reader.Read()) return false;
            while (reader.NodeType is XmlNodeType.Whitespace or XmlNodeType.SignificantWhitespace)
                if (!reader.Read()) return false;
            return reader.Depth > depth;
        }

        static Vector3 readPoint(XmlReader reader) => new(XmlNumbers.readFloat(reader, "x", true),
            XmlNumbers.readFloat(reader, "y", true), XmlNumbers.readFloat(reader, "z", true));

        public override void WriteXml(XmlWriter writer)
        {
            base.WriteXml(writer);
            refreshLength();
            writer.WriteAttributeString("length", XmlNumbers.write(length));
            writer.WriteAttributeString("maxSpeed", XmlNumbers.write(maxSpeed));
            writer.WriteAttributeString("onCrossing", XmlNumbers.write(onCrossing));
            writer.WriteAttributeString("turn", XmlNumbers.write(turn));
            var text = new StringBuilder();
            foreach (var n in crossingEdgesIds) text.Append(XmlNumbers.write(n)).Append(' ');
            writer.WriteAttributeString("crossings", text.ToString());
            writer.WriteStartElement("BezierOrigin");
            Node.writePoint(writer, bezierOrigin);
            writer.WriteEndElement();
            writer.WriteStartElement("BezierTarget");
            Node.writePoint(writer, bezierTarget);
            writer.WriteEndElement();
        }
    }
}
