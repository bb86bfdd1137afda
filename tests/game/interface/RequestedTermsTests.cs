/*
 * Holds the terms in the code against each language's texts. Literals reads the strings out of two
 * compiled assemblies, and a pattern keeps those shaped like a term. A term that is put together
 * at run time is no literal, so Composed rebuilds those from the mission numbers and enum names.
 * What is left after taking away a language's keys is missing there.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;

namespace Apsis.Game.Tests;

/// <summary>The terms that the code asks for: those that it spells out, and those that it puts together.</summary>
public sealed class RequestedTermsTests
{
    [Fact]
    public void Every_term_that_the_game_asks_for_exists_in_every_language()
    {
        var areas = GameTexts.Languages[0].Texts.Keys.Select(term => term.Split('/')[0]).Distinct();
        // The areas are the first parts of the first language's keys, so "Menu/Pause/Title" passes
        // where Menu is an area, while "Menu/" does not.
        var shape = new Regex($@"^({string.Join('|', areas)})(/\w+)+$");
        var spelled = Literals(typeof(ApsisGame).Assembly).Concat(Literals(typeof(Body).Assembly))
            .Where(literal => shape.IsMatch(literal)).ToList();

        // Without one known literal found, an empty list would let the check below pass.
        Assert.Contains("Menu/Pause/Title", spelled);
        Assert.All(GameTexts.Languages, language =>
            Assert.Equal("", string.Join(", ", spelled.Concat(Composed()).Except(language.Texts.Keys))));
    }

    private static IEnumerable<string> Composed() =>
    [
        .. Enumerable.Range(1, Campaign.Main.Missions.Count).Select(number => $"Mission/{number:00}"),
        .. Each<BodyType>("Body"),
        .. Each<ObjectiveType>("Objective"),
        .. Each<CutsceneType>("Cutscene"),
        .. Each<InputType>("InputType"),
        .. Each<InputType>("Menu/Reset/Hold"),
        .. Each<Slingshot.AimType>("AimType"),
        .. Each<SettingsMenuType>("Menu/Settings"),
        .. Each<NewRecord>("Menu/GameOver/NewRecord"),
        .. Each<Rocket.Type>("Menu/Warehouse/Rockets/Name"),
        .. Each<Rocket.Type>("Menu/Warehouse/Rockets/Description"),
        .. Each<Probe.Type>("Menu/Warehouse/Probes/Name"),
        .. Each<Probe.Type>("Menu/Warehouse/Probes/Description"),
    ];

    /// <summary>
    /// The names None and Undefined get no term.
    /// </summary>
    private static IEnumerable<string> Each<T>(string family) where T : struct, Enum =>
        Enum.GetNames<T>().Except(["None", "Undefined"]).Select(name => $"{family}/{name}");

    private static IEnumerable<string> Literals(Assembly assembly)
    {
        using var file = new PEReader(File.OpenRead(assembly.Location));
        var metadata = file.GetMetadataReader();
        // Offset 0 of the string heap holds its empty entry, so the walk starts at 1.
        for (var at = MetadataTokens.UserStringHandle(1); !at.IsNil; at = metadata.GetNextHandle(at))
        {
            yield return metadata.GetUserString(at);
        }
    }
}
