namespace Apsis.Game;

/// <summary>Drops a meteor now and then from a level disc around itself.</summary>
public sealed class MeteorEffectSpawner : Component
{
    public required Template meteorEffectTemplate;

    /// <summary>Game seconds between meteors.</summary>
    public required Range randomSpawnRange;

    public bool randomizeSpawnHeight;

    /// <summary>The largest share of its fall by which a meteor may start lower.</summary>
    public float randomSpawnHeightModifier = 0.5f;

    public float spawnRadius;

    protected override void HandleStart() => Run(SpawnRoutine());

    private IEnumerator<Wait> SpawnRoutine()
    {
        while (Enabled)
        {
            yield return Wait.Seconds(randomSpawnRange.Random);
            Spawn();
        }
    }

    private void Spawn()
    {
        var position = Transform.Position;
        if (randomizeSpawnHeight)
        {
            var cutoff = meteorEffectTemplate.Prototype.Get<MeteorEffect>()?.cutoffHeight ?? 0f;
            position.Y -= randomSpawnHeightModifier * Rng.Value * (position.Y - cutoff);
        }

        position += Rng.InsideUnitCircle.ToVector3() * spawnRadius;
        meteorEffectTemplate.Instantiate(position, Transform.Rotation, Transform).SetActive(true);
    }
}
