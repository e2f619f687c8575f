/*
 * Moves earth between the ground and the bucket, and from the bucket into vehicle bodies or
 * containers. workOverGround compares the height of the bucket's front edge with the vertices near
 * it, sets diggingDirection and calls dig, which weighs the ground's vertices and passes them to
 * digVertex or unloadVertex. unloadIntoTrigger is the other way out for the load, used when a fill
 * trigger lies below. The methods rely on the pose, raycastHit and nearestVertex that
 * updateComponent has refreshed in the same frame, and on fill, which can change from one vertex
 * to the next.
 */
using Brumhall.Engine;
using Brumhall.Game.VehicleSystem.DiggingComponents;
using Color = Brumhall.Engine.Color;

namespace Brumhall.Game;

public partial class TzDiggingComponent3
{
    void workOverGround(TzDiggingTerrainParent ground)
    {
        float f = WorldFrontOfShovelOffset.Y;
        if (f < nearestVertex!.worldPosition.Y)
        {
            underEarth = true;
            if (frontLoader) digAndBrake();
            else if (movingForward)
            {
                // An excavator digs only while its angle grows; swinging back below the surface
                // neither digs nor pours, because of the return that follows.
                diggingDirection = -1;
                dig(ground);
            }
            return;
        }
        if (frontLoader && belowAnySideVertex(f))
        {
            underEarth = true;
            digAndBrake();
            return;
        }
        underEarth = false;
        switchBlockers(f);
        if (fill > 0 && inUnloadPose)
        {
            diggingDirection = 1;
            dig(ground);
        }

        void digAndBrake()
        {
            diggingDirection = -1;
            dig(ground);
            var control = vehicle!.vehicleControl;
            // Reached even when dig refuses the angle. Full throttle in a forward gear is replaced
            // by brake, handbrake and gear -1, so the loader does not push on into the earth; part
            // throttle such as 0.9 is left alone.
            if (control != null && control.motorInput == 1 && control.gearInput > 0)
            {
                control.handbrakeInput = 1;
                control.gearInput = -1;
                control.motorInput = 0;
                control.brakeInput = 1;
            }
        }
    }

    bool belowAnySideVertex(float f)
    {
        foreach (var v in sideVertices) if (v != null && f < v.worldPosition.Y) return true;
        return false;
    }

    /// <summary>Takes material off the ground into the bucket (direction -1) or puts it back (direction +1).</summary>
    public void dig(TzDiggingTerrainParent ground)
    {
        float a = currentAngle;
        // The angle limits stop digging but not pouring, and the upper one holds for front loaders
        // alone.
        if (diggingDirection < 0 && (a < startDiggingAngle || (frontLoader && a > maxDiggingAngle))) return;
        if (nearestVertex == null) return;
        bool digging = diggingDirection < 0;
        var footprint = new TzFootprint(transform.right, raycastHit.point, WorldFrontOfShovelOffset,
            digging ? loadLeftRight : unloadLeftRight, digging ? loadFrontBack : unloadFrontBack);
        var nearest = nearestVertex.worldPosition;
        float dt = Time.deltaTime;
        var list = ground.vertices;
        for (int i = 0; i < list.Count; i++)
        {
            var v = list[i];
            // Compares squared distances: vertices more than 2 units from the nearest one, height
            // included, are skipped before the curves are evaluated.
            if ((v.worldPosition - nearest).LengthSquared() > 4f) continue;
            if (!footprint.weigh(v.worldPosition, out float weight, out float lr)) continue;
            if (debug) DebugDraw.DrawSphere(v.worldPosition, 0.4f, new Color(lr, 0, 0, 1));
            float D = weight * diggingDirection;
            if (D < 0) digVertex(ground, i, v, D, dt);
            else unloadVertex(ground, i, v, D, dt);
        }
        // The ground is refreshed once after the loop, not per vertex. clearChangedChildren stays
        // last, behind the updates that work on the changed children.
        ground.updateChangedChildrenVertices();
        ground.updateChangedChildrenCollider(7);
        ground.updateColors();
        if (currentTerrain != null) currentTerrain.RecalculateNormals();
        ground.clearChangedChildren();
    }

    void digVertex(TzDiggingTerrainParent ground, int i, TzDiggingVertex v, float D, float dt)
    {
        // With dt 0.02, weight 1 and loadSlowDown 0.4 a vertex yields 0.008 of a bucket. A gain
        // that would pass 1 is dropped whole and the ground is left untouched as well, so digging
        // does not overfill the bucket.
        float gain = dt * MathF.Abs(D) * loadSlowDown;
        if (fill + gain > 1) return;
        bool attempted = true;
        if (frontLoader)
        {
            // The loader planes the ground: a vertex level with or below its front edge is neither
            // lowered nor counted as load.
            if (v.worldPosition.Y > WorldFrontOfShovelOffset.Y) ground.changeHeight(i, D * dt * LoadHeightChangeSpeed, ground.maxDepthFrontloader, 2, true);
            else attempted = false;
        }
        else ground.changeHeight(i, D * dt * LoadHeightChangeSpeed, ground.maxDepth, 2, true);
        // The bucket gains by the vertex's flags, not by whether the ground moved.
        if (attempted && !v.isOnBorder && !v.isBlocked && !v.isDepthReached())
        {
            v.changeColor(DiggingColors.earth, true);
            setFill(fill + gain);
        }
    }

    void unloadVertex(TzDiggingTerrainParent ground, int i, TzDiggingVertex v, float D, float dt)
    {
        // A remainder under 0.07 is discarded; the fill of 0 then stops the emitter and restarts
        // the delay below.
        if (fill < 0.07f)
        {
            setFill(0);
            waitFrames = 0;
        }
        if (fill > 0)
        {
            startEmitter();
            playUnloadSoundOnce();
        }
        else stopEmitter();
        // Counts calls, one per vertex, not frames: if 20 vertices get here each frame, the first
        // 100 calls take five frames and earth starts to land in the sixth. Particles and sound
        // are already running by then.
        waitFrames++;
        float loss = D * dt * unloadSlowDown;
        if (waitFrames <= 100 || fill - loss < 0) return;
        // A border vertex takes load without rising; a blocked one inside the border takes none.
        if (v.isOnBorder) setFill(fill - loss);
        else if (!v.isBlocked)
        {
            setFill(fill - loss);
            ground.changeHeight(i, D * dt * UnloadHeightChangeSpeed, 10, 2, true);
            v.changeColor(DiggingColors.earth, true);
        }
    }

    void unloadIntoTrigger(RaycastHit hit)
    {
        if (!inUnloadPose) return;
        if (frontLoader && hit.collider == null) return;
        var skip = hit.collider.gameObject.GetComponent<TzCargoFillTrigger>();
        if (skip != null)
        {
            unloadIntoCargo(skip);
            return;
        }
        var trigger = hit.collider.gameObject.GetComponent<TzVehicleFillTrigger>();
        if (trigger == null || trigger.vehicle == null) return;
        var target = trigger.vehicle;
        // Only listed vehicle IDs are accepted, so an empty objectIDs refuses every vehicle.
        if (!objectIDs.Contains(target.vehicleID)) return;
        if (target.fillState >= 1)
        {
            TzVehicleManager.showMessageWindow(cantFillUpAnymoreMessage, 4, -14);
            return;
        }
        float dt = Time.deltaTime;
        // The bucket loses 0.8 per second while the target gains 0.8 / needed: a full bucket lasts
        // 1.25 s and, with 3 shovels needed, adds about a third. Max keeps a setting of 0 or less
        // from breaking the division.
        int needed = Math.Max(1, shovelsNeededToFillUpHalfpipe);
        target.SetFillState(target.fillState + dt * 0.8f / needed, false);
        float own = fill - 0.8f * dt;
        // Dropping the last hundredth to 0 lets the next updateComponent see an empty bucket and
        // re-arm the sound and particle flags.
        setFill(own < 0.01f ? 0 : own);
        if (trigger.fillplane != null)
        {
            var scale = trigger.fillplane.GetComponent<TzScaleComponent>();
            if (scale != null) scale.updateComponent();
        }
        playUnloadSoundOnce();
        startEmitterOnce();
    }

    /// <summary>Pours the bucket into a loose container: a full bucket adds 1 / <see cref="shovelsNeededToFillUpContainer"/>.</summary>
    void unloadIntoCargo(TzCargoFillTrigger trigger)
    {
        var cargo = trigger.cargoObject;
        if (cargo == null || !objectIDs.Contains(cargo.cargoId)) return;
        if (cargo.fillLevel >= 1)
        {
            TzVehicleManager.showMessageWindow(cantFillUpAnymoreMessage, 4, -14);
            return;
        }
        float dt = Time.deltaTime;
        int needed = Math.Max(1, shovelsNeededToFillUpContainer);
        cargo.fillLevel = MathUtil.Clamp01(cargo.fillLevel + dt * 0.8f / needed);
        float own = fill - 0.8f * dt;
        setFill(own < 0.01f ? 0 : own);
        trigger.fillBody();
        startEmitterOnce();
        playUnloadSoundOnce();
    }

    /// <summary>
    /// Runs only when the front edge is not below the nearest vertex. At or under unblockAngle the
    /// blockers are released; beyond it a loader sets block as soon as the edge is clear, an
    /// excavator only with more than 0.5 to spare. For a vertex at height 2.0, an excavator edge at
    /// 2.3 leaves them as they were, and one at 2.6 sets block.
    /// </summary>
    void switchBlockers(float f)
    {
        if (blockers.Count == 0) return;
        if (currentAngle <= unblockAngle)
        {
            foreach (var b in blockers) { b.unblockComponents(); b.block = false; }
        }
        else if (frontLoader)
        {
            if (f > nearestVertex!.worldPosition.Y)
                foreach (var b in blockers) { b.unblockComponents(); b.block = true; }
        }
        else if (f > nearestVertex!.worldPosition.Y + 0.5f)
        {
            foreach (var b in blockers) b.block = true;
        }
    }
}
