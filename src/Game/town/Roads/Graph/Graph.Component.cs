using System.Xml.Schema;

namespace Brumhall.Game.TzGraph;

public partial class Graph<TNode, TEdge>
{
    /// <summary>Base of nodes and edges: the graph that holds the element and its position in that graph's list.</summary>
    public abstract class Component
    {
        /// <summary>The holding graph; null once the element was removed, which is how edit tools notice removal.</summary>
        public Graph<TNode, TEdge>? graph;
        /// <summary>Position in the graph's node or edge list, renumbered whenever the graph rebuilds.</summary>
        public int id;

        public Graph<TNode, TEdge>? getGraph() => graph;
        public void setGraph(Graph<TNode, TEdge>? value) => graph = value;
        public int getID() => id;
        public void setID(int value) => id = value;
        public virtual XmlSchema? GetSchema() => null;
    }
}
