using System.Numerics;
using System.Xml;
using Brumhall.Game.TzGraph;

namespace Brumhall.Game;

public partial class TzRoadNetwork
{
    /// <summary>A point on a road.</summary>
    public class Node : Graph<Node, Edge>.Component, INode
    {
        public Vector3 position;

        public Vector3 getPosition() => position;

        /// <summary>Reads x, y and z; a missing coordinate is 0, an empty or unreadable one fails the reading.</summary>
        public void ReadXml(XmlReader reader)
        {
            position = new Vector3(XmlNumbers.readFloat(reader, "x", false), XmlNumbers.readFloat(reader, "y", false),
                XmlNumbers.readFloat(reader, "z", false));
        }

        public void WriteXml(XmlWriter writer) => writePoint(writer, position);

        internal static void writePoint(XmlWriter writer, Vector3 p)
        {
            writer.WriteAttributeString("x", XmlNumbers.write(p.X));
            writer.WriteAttributeString("y", XmlNumbers.write(p.Y));
            writer.WriteAttributeString("z", XmlNumbers.write(p.Z));
        }
    }
}
