namespace Apsis.Game;

/// <summary>
/// The rules that several parts of the game must apply alike, offered as members of <see cref="Helpers"/>.
/// </summary>
public static class GameRules
{
    private const int GoldMedalsPerUpgrade = 15;

    private static readonly Guid FinalLevel = new("9cbadf1d-47f1-4822-be0a-6be7711ba161");

    private static readonly Dictionary<Guid, ExplainableFeature> Lessons = new()
    {
        [new("b4193fae-2d92-4abb-bf71-77a43d8c36bc")] = ExplainableFeature.Aiming,
        [new("eb513150-05f2-40af-a9c5-9a21049444bf")] = ExplainableFeature.Thruster,
        [new("65888c38-ec84-4ef4-bff7-6e82fe835147")] = ExplainableFeature.LaunchSpeed,
        [new("057ab371-f026-409e-a318-8211ab08cb2e")] = ExplainableFeature.GravityWell,
        [new("bfcbd9aa-aba1-4835-bf84-19918f1836a8")] = ExplainableFeature.MultipleSolutions,
        [new("8c4e0f30-9217-44ab-a3a8-f7a37adb7cf4")] = ExplainableFeature.Scan,
        [new("b0d90d4d-49aa-44cb-945e-0046aabaf877")] = ExplainableFeature.Orbit,
        [new("ef5b9e53-6d8e-4e5b-8ba4-28010c7190b3")] = ExplainableFeature.Land,
        [new("5adf2749-fdc2-4f40-a0ed-1763e3aaa3fc")] = ExplainableFeature.Dive,
        [new("4419487d-eb8a-462b-a2c4-208954f8c66e")] = ExplainableFeature.Transmit,
    };

    extension(Constants)
    {
        /// <summary>The three rings, without the body itself.</summary>
        public static Perimeter AllPerimeters => Perimeter.OuterRadius | Perimeter.MiddleRadius | Perimeter.InnerRadius;
    }

    extension(Helpers)
    {
        public static bool IsGasGiant(BodyType type) =>
            type is BodyType.Jupiter or BodyType.Saturn or BodyType.Uranus or BodyType.Neptune;

        public static Medal GetMedal(ScoreType scoreType, float target, float value)
        {
            GetScoresForMedals(scoreType, target, out var bronze, out var silver, out var gold);
            if (value >= gold)
            {
                return Medal.Gold;
            }

            if (value >= silver)
            {
                return Medal.Silver;
            }

            // Any orbit at all is worth a medal, however stretched it is.
            return value >= bronze || (scoreType == ScoreType.Percent && value > 0f) ? Medal.Bronze : Medal.None;
        }

        /// <summary>The percentage thresholds are the lowest values that are shown as 30%, 60% and 80%.</summary>
        public static void GetScoresForMedals(
            ScoreType scoreType, float target, out float bronze, out float silver, out float gold) =>
            (bronze, silver, gold) = scoreType == ScoreType.Percent
                ? (0.295f, 0.595f, 0.795f)
                : (target, 2f * target, 3f * target);

        /// <summary>The feature that a level teaches, if any.</summary>
        public static ExplainableFeature GetTutorial(Guid level) => Lessons.GetValueOrDefault(level);

        public static bool IsFinalLevel(Guid level) => level == FinalLevel;

        /// <summary>The gold medals that unlock a rocket.</summary>
        public static int GetUpgradeCost(Rocket.Type type) => Enum.IsDefined(type)
            ? GoldMedalsPerUpgrade * (int)type
            : throw new IndexOutOfRangeException($"There is no rocket of type {type}.");

        /// <summary>Empty for the zero date, which stands for "never".</summary>
        public static string FormatDateTime(DateTime dateTime) =>
            dateTime.Ticks == 0 ? "" : $"{dateTime:t} {dateTime:d}";

        /// <summary>The velocity of <paramref name="a"/> as seen from <paramref name="b"/>.</summary>
        public static Vector3 GetRelativeVelocity(NBody a, NBody b) =>
            GetRelativeVelocity(a.SceneObject, b.SceneObject);

        public static Vector3 GetRelativeVelocity(SceneObject a, NBody b) => GetRelativeVelocity(a, b.SceneObject);

        public static Vector3 GetRelativeVelocity(NBody a, SceneObject b) => GetRelativeVelocity(a.SceneObject, b);

        public static Vector3 GetRelativeVelocity(SceneObject a, SceneObject b) =>
            Orrex.instance!.GetScaledVelocity(a) - Orrex.instance.GetScaledVelocity(b);
    }
}
