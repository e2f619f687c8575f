using System.Numerics;
using System.Xml.Serialization;

namespace Brumhall.Game.TzGraph;

/// <summary>A point of a graph that reads and writes itself as XML.</summary>
public interface INode : IXmlSerializable
{
    Vector3 getPosition();
}
