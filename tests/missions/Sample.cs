namespace Apsis.Missions.Tests;

/// <summary>Missions to try the tool on.</summary>
internal static class Sample
{
    public static Assignment Named(string name) => Assignment.All.Single(each => each.Mission.Level.Name == name);

    public static Solution SolutionOf(Assignment assignment) => Solution.Of(assignment.Mission)!;

    /// <summary>A late mission, flown from the Earth with probes that have a little fuel.</summary>
    public static Assignment With(string bodies, string stars = "") => new(20, Mission.Parse("sample.json", $$"""
        {
          "id": "{{Guid.NewGuid()}}",
          "name": "Sample",
          "probes": [{ "type": "Probe", "fuel": 2, "infinite": true }],
          "bodies": [{ "type": "Earth", "home": true }, {{bodies}}],
          "stars": [{{stars}}]
        }
        """));
}
