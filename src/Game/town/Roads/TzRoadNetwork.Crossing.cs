/*
 * Settles the right of way at a junction by setting three flags on each registered car's
 * proximityObserver. Registering or unregistering a car recomputes the flags of the whole list,
 * because one car can change the result for the others.
 */
namespace Brumhall.Game;

public partial class TzRoadNetwork
{
    /// <summary>A junction: the cars approaching or passing it, which decide among themselves who gives way.</summary>
    public class Crossing
    {
        public int id;
        public readonly List<TzCarController> carsNextToCrossing = new();

        public Crossing(int id) => this.id = id;

        public void registerCar(TzCarController car)
        {
            // Remove takes out one entry, so a duplicate would stay listed after the car
            // unregisters.
            if (!carsNextToCrossing.Contains(car)) carsNextToCrossing.Add(car);
            checkCrossing();
        }

        public void unregisterCar(TzCarController car)
        {
            carsNextToCrossing.Remove(car);
            // The car has left the list, so checkCrossing no longer resets it; without this it
            // could keep a stale doINeedToWait.
            clear(car);
            checkCrossing();
        }

        static void clear(TzCarController car)
        {
            var o = car.proximityObserver;
            if (o == null) return;
            o.crossingEdgesOnCrossing = false;
            o.iamTheClosestCarToCrossing = false;
            o.doINeedToWait = false;
        }

        /// <summary>
        /// The right of way: a car whose next lane crosses a lane another car is on waits; of the cars whose paths
        /// conflict, only the one with the least way left goes.
        /// </summary>
        public void checkCrossing()
        {
            if (carsNextToCrossing.Count == 1)
            {
                clear(carsNextToCrossing[0]);
                return;
            }
            TzCarController? closest = null;
            foreach (var c in carsNextToCrossing)
            {
                clear(c);
                var o = c.proximityObserver;
                if (c.currentEdge == null || o == null) continue;
                // A car already on a junction lane neither waits nor competes for closest, but the
                // inner loop still tests others against it.
                if (c.currentEdge.onCrossing != 0) continue;
                // On a tie the car earlier in the list wins: with 4, 4 and 6 left, the first.
                if (closest == null || c.currentEdgeRestLength < closest.currentEdgeRestLength) closest = c;
                var n = c.nextEdge;
                if (n == null) continue;
                var list = n.crossingEdgesIds;
                foreach (var d in carsNextToCrossing)
                {
                    if (ReferenceEquals(d, c) || d.currentEdge == null) continue;
                    var dCurrent = d.currentEdge;
                    var dNext = d.nextEdge;
                    // Another lane ending at the same node conflicts too; a car ahead on the very
                    // lane c will take does not count.
                    bool sharesTarget = ReferenceEquals(dCurrent.targetNode, n.targetNode) && !ReferenceEquals(dCurrent, n);
                    if (list.Contains(dCurrent.id) || sharesTarget) o.doINeedToWait = true;
                    // Wider than the waiting test: it also counts lanes others are about to take,
                    // so two approaching cars can both be flagged while neither has to wait.
                    if ((dNext != null && list.Contains(dNext.id)) || list.Contains(dCurrent.id)
                        || (dNext != null && ReferenceEquals(n.targetNode, dNext.targetNode)) || sharesTarget)
                        o.crossingEdgesOnCrossing = true;
                }
            }
            if (closest != null && closest.proximityObserver != null) closest.proximityObserver.iamTheClosestCarToCrossing = true;
        }
    }
}
