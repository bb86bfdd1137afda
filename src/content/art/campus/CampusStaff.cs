namespace Apsis.Content;

/// <summary>The people who are still about at the end of the day.</summary>
internal static class CampusStaff
{
    /// <summary>A little larger than life, or they could not be made out from the overview.</summary>
    private const float Size = 1.2f;

    public static SceneObject Build() => new(
        "Staff",
        Strolling(Outfit.Crew[0], CampusPlan.Causeway, from: 0.2f, to: 0.55f, head: 0.2f),
        Strolling(Outfit.Crew[1], CampusPlan.WestLane, from: 0.08f, to: 0.95f, head: 0.35f),
        Strolling(Outfit.Director, CampusPlan.EastLane, from: 0.1f, to: 0.9f, head: 0.1f),
        Strolling(Outfit.Crew[2], CampusPlan.Drive, from: 0.5f, to: 0.9f, head: 1.3f),
        Loitering(Outfit.Crew[3], new(-24f, 0f, -18.5f), facing: 110f),
        Loitering(Outfit.Crew[0], new(-22.2f, 0f, -19.2f), facing: -70f));

    private static SceneObject Strolling(Outfit outfit, Road road, float from, float to, float head)
    {
        var figure = new Figure(outfit, isFar: true);
        var stroller = new Stroller { animator = figure.Animator, road = road, stretch = (from, to), progress = head };
        return figure.Root.With(stroller).Scaled(Size);
    }

    private static SceneObject Loitering(Outfit outfit, Vector3 place, float facing) =>
        new Figure(outfit, isFar: true).Fidgeting().Root.At(place).Turned(0f, facing, 0f).Scaled(Size);
}
