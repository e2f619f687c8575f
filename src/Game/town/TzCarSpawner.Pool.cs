using Brumhall.Engine;

namespace Brumhall.Game;

public partial class TzCarSpawner
{
    /// <summary>
    /// Cars taken off the road, inactive below the spawner, each with its model, body and colliders as built. A
    /// new car of the same model drives one of them again instead of building another, so traffic that keeps
    /// coming (lost cars replaced, the roads filled again after each loading screen) builds nothing once the cap
    /// of cars exists.
    /// </summary>
    readonly List<TzCarController> parkedCars = new();

    public int parkedCount => parkedCars.Count;

    /// <summary>Takes a car that left the road out of play at once (its updates and colliders stop this frame) and keeps it.</summary>
    public void park(TzCarController car)
    {
        car.gameObject.SetActive(false);
        if (parkedCars.Contains(car)) return;
        // Enough for a full reset and a spare of each model; past that a car goes for good, so the models a
        // random draw keeps missing cannot pile up.
        if (parkedCars.Count >= Math.Max(maxCars, spawnedCars.Count) + cars.Count) Destroy(car.gameObject);
        else parkedCars.Add(car);
    }

    /// <summary>A parked car of model <paramref name="model"/>, reset to the state of a new one and still inactive; null when none waits.</summary>
    TzCarController? takeParked(int model)
    {
        for (int i = parkedCars.Count - 1; i >= 0; i--)
        {
            var car = parkedCars[i];
            if (car == null)
            {
                parkedCars.RemoveAt(i);
                continue;
            }
            if (car.model != model) continue;
            parkedCars.RemoveAt(i);
            car.resetForReuse();
            return car;
        }
        return null;
    }
}
