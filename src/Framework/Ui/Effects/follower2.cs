namespace Game.Gui.Component;

/// <summary>Steers the particles of its node's emitter past one target to a second.</summary>
public sealed class follower2 : Engine.Component
{
    [Bind]
    public Node target1 { get; set; } = null!;

    [Bind]
    public Node target2 { get; set; } = null!;

    protected override void OnFrame()
    {
        if (Node.Get<ParticleEmitter>() is not { } emitter)
            return;

        var firstLeg = Node.ToLocal(target1.WorldPosition).AsVector2();
        var secondLeg = Node.ToLocal(target2.WorldPosition).AsVector2() - firstLeg;
        var control = (firstLeg + secondLeg) / 1.5f;
        foreach (ref var particle in emitter.Particles)
        {
            // The turn from one leg to the other takes the middle half of a particle's life.
            float turn = Math.Clamp((0.75f - particle.Life / particle.StartLife) * 2, 0, 1);
            var way = Vector2.Lerp(Vector2.Lerp(firstLeg, control, turn), Vector2.Lerp(control, secondLeg, turn), turn);
            particle.Velocity = way * 2 / particle.StartLife;
        }
    }
}
