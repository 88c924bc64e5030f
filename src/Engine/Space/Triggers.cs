namespace Engine;

/// <summary>The world's trigger volumes and which pairs of them overlap.</summary>
internal sealed class Triggers
{
    private readonly List<TriggerVolume> _volumes = [];
    private readonly HashSet<long> _touching = [];
    private Shape[] _shapes = [];
    private TriggerVolume[] _snapshot = [];

    public void Add(TriggerVolume volume) => _volumes.Add(volume);

    public void Remove(TriggerVolume volume)
    {
        _volumes.Remove(volume);
        _touching.RemoveWhere(pair => (int)pair == volume.Id || (int)(pair >> 32) == volume.Id);
    }

    /// <summary>Finds the pairs that began or ended to overlap since the last call, and tells both sides.</summary>
    public void Detect()
    {
        int count = _volumes.Count;
        if (count == 0)
            return;

        if (_snapshot.Length < count)
            (_snapshot, _shapes) = (new TriggerVolume[count * 2], new Shape[count * 2]);

        _volumes.CopyTo(_snapshot);
        for (int i = 0; i < count; i++)
            _shapes[i] = Shape.Of(_snapshot[i]);

        for (int i = 0; i < count; i++)
        {
            for (int k = i + 1; k < count; k++)
            {
                ref readonly var a = ref _shapes[i];
                ref readonly var b = ref _shapes[k];
                if ((!a.Moved && !b.Moved) || !_snapshot[i].IsLive || !_snapshot[k].IsLive)
                    continue;

                long pair = Key(_snapshot[i].Id, _snapshot[k].Id);
                bool touch = Shape.Overlap(a, b);
                if (touch && _touching.Add(pair))
                    Tell(_snapshot[i], _snapshot[k], entered: true);
                else if (!touch && _touching.Remove(pair))
                    Tell(_snapshot[i], _snapshot[k], entered: false);
            }
        }

        for (int i = 0; i < count; i++)
        {
            if (_snapshot[i].IsLive)
                (_snapshot[i].LastCenter, _snapshot[i].LastPlacement) = (_shapes[i].Center, _snapshot[i].Node.PlacementVersion);
            _snapshot[i] = null!;
        }
    }

    private static long Key(int a, int b) => a < b ? ((long)b << 32) | (uint)a : ((long)a << 32) | (uint)b;

    // A side that a listener has meanwhile switched off or destroyed hears nothing more.
    private static void Tell(TriggerVolume a, TriggerVolume b, bool entered)
    {
        Notify(a, b, entered);
        Notify(b, a, entered);
    }

    private static void Notify(TriggerVolume volume, TriggerVolume other, bool entered)
    {
        if (volume == null || !volume.IsLive)
            return;

        var components = volume.Node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ITriggerListener listener || !components[i].IsLive)
                continue;

            try
            {
                if (entered)
                    listener.OnTriggerEnter(other);
                else
                    listener.OnTriggerExit(other);
            }
            catch (Exception exception)
            {
                Journal.Exception(exception, volume.Node.Path);
            }
        }
    }

    /// <summary>A volume in world space at this check.</summary>
    internal readonly struct Shape
    {
        private readonly Vector3 _from;
        private readonly Vector3 _axisX, _axisY, _axisZ;
        private readonly Vector3 _half;
        private readonly float _radius;
        private readonly bool _isBox;

        // A sphere round all that the exact tests below can find the shape at: a sphere's path, or the box.
        private readonly Vector3 _boundCenter;
        private readonly float _bound;

        private Shape(Vector3 center, Vector3 from, bool moved, float radius)
        {
            (Center, _from, Moved, _radius) = (center, from, moved, radius);
            (_axisX, _axisY, _axisZ, _half, _isBox) = (default, default, default, default, false);
            // Against a box, the path is tested against the box grown by the radius each way, whose corners lie
            // farther out than the radius: the bound reaches them.
            (_boundCenter, _bound) = ((center + from) / 2, (Vector3.Distance(center, from) / 2) + (radius * 1.7321f));
        }

        private Shape(Vector3 center, bool moved, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 half)
        {
            (Center, _from, Moved, _radius) = (center, center, moved, 0);
            (_axisX, _axisY, _axisZ, _half, _isBox) = (axisX, axisY, axisZ, half, true);
            (_boundCenter, _bound) = (center, half.Length());
        }

        public Vector3 Center { get; }

        /// <summary>False for a volume that has not moved since the last check, whose pairs then cannot change.</summary>
        public bool Moved { get; }

        public static Shape Of(TriggerVolume volume)
        {
            var center = volume.WorldCenter;
            bool moved = volume.LastCenter is null || volume.LastPlacement != volume.Node.PlacementVersion;
            if (volume is SphereVolume sphere)
            {
                var from = sphere.Sweeps && volume.LastCenter is { } previous ? previous : center;
                return new Shape(center, from, moved, sphere.WorldRadius);
            }

            var box = (BoxVolume)volume;
            ref readonly var m = ref volume.Node.WorldMatrix;
            var x = new Vector3(m.M11, m.M12, m.M13);
            var y = new Vector3(m.M21, m.M22, m.M23);
            var z = new Vector3(m.M31, m.M32, m.M33);
            var half = new Vector3(x.Length(), y.Length(), z.Length()) * Vector3.Abs(box.Size) / 2;
            return new Shape(center, moved, Unit(x), Unit(y), Unit(z), half);
        }

        /// <summary>
        /// Whether two shapes meet. Most pairs of a world's volumes lie far apart, which the spheres round them tell
        /// at once, with a little room for rounding, before the exact tests.
        /// </summary>
        public static bool Overlap(in Shape a, in Shape b)
        {
            float apart = ((a._bound + b._bound) * 1.001f) + 1e-3f;
            if (Vector3.DistanceSquared(a._boundCenter, b._boundCenter) > apart * apart)
                return false;

            return (a._isBox, b._isBox) switch
            {
                (true, true) => Boxes(a, b),
                (true, false) => SphereAndBox(b, a),
                (false, true) => SphereAndBox(a, b),
                _ => Spheres(a, b),
            };
        }

        private static Vector3 Unit(Vector3 axis) => axis.LengthSquared() > 0 ? Vector3.Normalize(axis) : Vector3.Zero;

        private static bool Spheres(in Shape a, in Shape b)
        {
            // Relative to b, a travels from (a.from - b.from) to (a.center - b.center).
            var start = a._from - b._from;
            var end = a.Center - b.Center;
            float reach = a._radius + b._radius;
            return DistanceToSegmentSquared(Vector3.Zero, start, end) <= reach * reach;
        }

        // The sphere's path, in the box's frame, against the box grown by the radius.
        private static bool SphereAndBox(in Shape sphere, in Shape box)
        {
            var start = box.Local(sphere._from);
            var end = box.Local(sphere.Center);
            var reach = box._half + new Vector3(sphere._radius);
            if (start == end)
                return Inside(ClosestInBox(start, box._half) - start, sphere._radius);

            // The slab test finds whether the segment enters the grown box at all; the corners of the grown box are
            // square where the true shape is round, which errs by less than the radius.
            float enter = 0, leave = 1;
            var direction = end - start;
            for (int axis = 0; axis < 3; axis++)
            {
                float s = start[axis], d = direction[axis], r = reach[axis];
                if (MathF.Abs(d) < 1e-9f)
                {
                    if (s < -r || s > r)
                        return false;
                    continue;
                }

                float t1 = (-r - s) / d, t2 = (r - s) / d;
                if (t1 > t2)
                    (t1, t2) = (t2, t1);
                enter = MathF.Max(enter, t1);
                leave = MathF.Min(leave, t2);
                if (enter > leave)
                    return false;
            }

            return true;
        }

        private static bool Inside(Vector3 offset, float radius) => offset.LengthSquared() <= radius * radius;

        private static Vector3 ClosestInBox(Vector3 point, Vector3 half) => Vector3.Clamp(point, -half, half);

        private static float DistanceToSegmentSquared(Vector3 point, Vector3 from, Vector3 to)
        {
            var along = to - from;
            float length = along.LengthSquared();
            float t = length > 0 ? Math.Clamp(Vector3.Dot(point - from, along) / length, 0, 1) : 0;
            return Vector3.DistanceSquared(point, from + (along * t));
        }

        // Separating axes: the three faces of each box and the nine crossings of their edges.
        private static bool Boxes(in Shape a, in Shape b)
        {
            var between = b.Center - a.Center;
            Span<Vector3> axes = [a._axisX, a._axisY, a._axisZ, b._axisX, b._axisY, b._axisZ, default, default, default,
                default, default, default, default, default, default];
            for (int i = 0; i < 3; i++)
            {
                for (int k = 0; k < 3; k++)
                    axes[6 + (i * 3) + k] = Vector3.Cross(axes[i], axes[3 + k]);
            }

            foreach (var axis in axes)
            {
                if (axis.LengthSquared() < 1e-10f)
                    continue;

                float distance = MathF.Abs(Vector3.Dot(between, axis));
                if (distance > a.Extent(axis) + b.Extent(axis))
                    return false;
            }

            return true;
        }

        private float Extent(Vector3 axis) =>
            (_half.X * MathF.Abs(Vector3.Dot(_axisX, axis))) + (_half.Y * MathF.Abs(Vector3.Dot(_axisY, axis)))
            + (_half.Z * MathF.Abs(Vector3.Dot(_axisZ, axis)));

        private Vector3 Local(Vector3 point)
        {
            var offset = point - Center;
            return new Vector3(Vector3.Dot(offset, _axisX), Vector3.Dot(offset, _axisY), Vector3.Dot(offset, _axisZ));
        }
    }
}
