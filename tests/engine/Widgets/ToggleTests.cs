/*
 * Checks that a toggle shows the face that fits its state and reports each change once, alone and
 * in a group. Steps given as text are carried out by clicks or from code, while handlers collect
 * what is reported. The result is compared as short strings, with Faces turning the two faces'
 * activity into a word.
 */
using Tovrel.Staging;

namespace Tovrel.Engine.Tests;

public sealed class ToggleTests : IDisposable
{
    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Steps: "click", "on" and "off" (set from code), "silent" (shown without a change), "faces" (new faces, given while it is on).
    /// </summary>
    [Theory]
    [InlineData(false, "", "off", "", 0)]
    [InlineData(false, "click", "on", "True", 1)]
    [InlineData(false, "click click", "off", "True False", 2)]
    [InlineData(false, "on on off", "off", "True False", 0)]
    [InlineData(false, "silent", "on", "", 0)]
    [InlineData(false, "silent faces", "on", "", 0)]
    [InlineData(false, "on faces off", "off", "True False", 0)]
    [InlineData(true, "click click", "on", "True", 2)]
    public void ShowsOneFaceAndReportsEachChangeOnce(bool grouped, string steps, string faces, string changes, int clicks)
    {
        // A grouped toggle that is on cannot be clicked off: "click click" counts two clicks but
        // only one change.
        var toggle = stage.Add(new Toggle { Size = new(100), Group = grouped ? new ToggleGroup() : null });
        toggle.OnFace = toggle.Add(new SceneObject());
        toggle.OffFace = toggle.Add(new SceneObject());
        List<bool> changed = [];
        int clicked = 0;
        toggle.Changed += changed.Add;
        toggle.Clicked += () => clicked++;
        stage.Step();

        foreach (string step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (step)
            {
                case "click":
                    stage.Click(toggle);
                    break;
                case "silent":
                    toggle.SetSilently(true);
                    break;
                case "faces":
                    // No change follows the new faces, so they have to take on the current state
                    // when they are assigned.
                    toggle.OnFace = toggle.Add(new SceneObject());
                    toggle.OffFace = toggle.Add(new SceneObject());
                    break;
                default:
                    // Setting the value it already has reports nothing, so "on on off" gives two
                    // changes and not three.
                    toggle.IsOn = step == "on";
                    break;
            }
        }

        Assert.Equal((faces, changes, clicks), (Faces(toggle), string.Join(' ', changed), clicked));
    }

    [Theory]
    [InlineData("b", "b", "a False, b True")]
    [InlineData("b silent", "b", "")]
    [InlineData("a off", "", "a False")]
    [InlineData("c", "c", "a False, c True")]
    public void InAGroupCodeTurnsTheOthersOff(string set, string on, string changes)
    {
        var group = new ToggleGroup();
        List<string> changed = [];
        foreach (string name in new[] { "a", "b", "c" })
        {
            // IsOn is set before the handler is attached, so a's start is missing from the
            // reports.
            var toggle = stage.Add(new Toggle { Name = name, Group = group, IsOn = name == "a" });
            toggle.OnFace = toggle.Add(new SceneObject());
            toggle.Changed += value => changed.Add($"{name} {value}");
        }

        var target = group.Toggles.Single(toggle => toggle.Name == set[..1]);
        // The silent way still turns a off but reports neither toggle.
        if (set.EndsWith(" silent", StringComparison.Ordinal))
            target.SetSilently(true);
        else
            target.IsOn = !set.EndsWith(" off", StringComparison.Ordinal);

        // Code may leave the group with none on, as "a off" expects, which a click cannot do.
        Assert.Equal(on, string.Concat(group.Toggles.Where(toggle => toggle.IsOn).Select(toggle => toggle.Name)));
        // The faces must follow each toggle's state, also when the change was silent.
        Assert.Equal(group.Toggles.Select(toggle => toggle.IsOn), group.Toggles.Select(toggle => toggle.OnFace!.Active));
        Assert.Equal(changes, string.Join(", ", changed));
    }

    /// <summary>
    /// "both" and "neither" name the broken states, so a failed assertion tells which one occurred.
    /// </summary>
    private static string Faces(Toggle toggle) => (toggle.OnFace!.Active, toggle.OffFace!.Active) switch
    {
        (true, false) => "on",
        (false, true) => "off",
        (true, true) => "both",
        _ => "neither",
    };
}
