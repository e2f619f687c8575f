namespace Brumhall.Game;

public partial class TzRoadNetwork
{
    /// <summary>A junction: the cars approaching or passing it, which decide among themselves who gives way.</summary>
    public partial class Crossing
    {
        public int id;
        public readonly List<TzCarController> carsNextToCrossing = new();

        public Crossing(int id) => this.id = id;
    }
}
