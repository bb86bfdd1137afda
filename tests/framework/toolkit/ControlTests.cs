/*
 * Tests the components that tie interface controls to observable values, along with toggle groups,
 * the back key, typed-out text and links. The binding tests go both ways: input through Host must
 * reach the observable, and a change to the observable or component must reach the control.
 * Controls are put on screen with Show before any pointer input, because clicks are aimed at
 * screen positions.
 */
namespace Apsis.Framework.Tests;

public sealed class ControlTests : ToolkitTest
{
    [Fact]
    public void A_soft_limit_caps_what_the_player_can_choose()
    {
        var slider = new Slider { MaxValue = 10f };
        var bound = new BindableSlider { hasSoftLimit = true, softLimit = new(3f) };
        Show(Element(200, 20, slider, bound));
        Time.Scale = 0f;
        // The drag ends 40 right of the centre of a 200 wide slider, around 7 out of 10, so only
        // the limit can hold the value at 3.
        Host.Drag(Middle - new Vector2(90, 0), Middle + new Vector2(40, 0));
        Assert.Equal((3f, 3f), (slider.Value, bound.value.Value));

        // Lowering the limit below the current value pulls the value down at once, without any
        // input. A limit this small also leaves the slider not interactable.
        bound.softLimit.Value = 0.5f;
        Assert.Equal((0.5f, false), (bound.value.Value, slider.Interactable));
    }

    [Fact]
    public void A_toggle_and_its_observable_follow_each_other()
    {
        var lamp = new Image();
        var bound = new BindableToggle();
        Show(Element(50, 50, new Toggle(), bound, new OnOffToggle { onGraphic = lamp }));
        Host.Click(Middle);
        Assert.Equal((true, true), (bound.isChecked.Value, lamp.Enabled));

        bound.Toggle();
        Assert.False(lamp.Enabled);
    }

    [Fact]
    public void A_dropdown_and_its_observables_follow_each_other()
    {
        var dropdown = new Dropdown
        {
            Options = [new("Low"), new("Medium"), new("High")],
            Caption = new Label(),
            ListTemplate = new Template(OptionList),
            ItemTemplate = new Template(() => Element(200, 40, new DropdownItem { Label = new Label() })),
        };
        // The index is set before the dropdown is shown, so the caption must take its text from
        // the initial value and not only from later changes.
        var bound = new BindableDropdown { index = new(2) };
        Show(Element(200, 40, dropdown, bound, new SceneObject("Caption", new RectTransform(), dropdown.Caption)));
        Assert.Equal("High", dropdown.Caption.Text);

        bound.Open();
        Host.Step();
        Assert.True(bound.isOpen.Value);

        // The second item stands for index 1. It can be found and clicked only after the list has
        // been opened and a step has run.
        Host.Click(World.FindAll<DropdownItem>()[1].RectTransform.WorldCenter.XY);
        Host.Step();
        Assert.Equal((1, false), (bound.index.Value, bound.isOpen.Value));
    }

    [Fact]
    public void A_typed_text_reaches_its_observable_only_when_the_edit_ends()
    {
        var (field, bound) = (new InputField { Label = new Label() }, new BindableInputField { value = new("A") });
        Show(Element(200, 40, field, bound, new SceneObject("Text", new RectTransform(), field.Label)));
        // The click gives the field the focus; without it the typed keys would not reach the text,
        // which goes on after the initial "A".
        Host.Click(Middle);
        Host.Type("psis");
        Assert.Equal(("Apsis", "A"), (field.Text, bound.value.Value));

        Host.Press(Key.Enter);
        Assert.Equal("Apsis", bound.value.Value);
    }

    /// <summary>
    /// Toggle 1 is locked, so a step from 0 lands on 2. Stepping past either end wraps, and with
    /// none on (-1) a forward step starts at 0 and a backward one at 3.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 0)]
    [InlineData(0, -1, 3)]
    [InlineData(0, 1, 2)]
    [InlineData(-1, 1, 0)]
    [InlineData(-1, -1, 3)]
    public void Stepping_through_a_group_wraps_and_skips_locked_toggles(int current, int step, int expected)
    {
        var group = new ToggleGroupExtended();
        var toggles = Enumerable.Range(0, 4)
            .Select(i => new Toggle { Group = group, IsOn = i == current, Interactable = i != 1 })
            .ToList();
        Show([group, .. toggles.Select(toggle => Element(10, 10, toggle))]);
        group.SelectNextToggle(step);
        Assert.Equal([toggles[expected]], group.OnToggles);

        // With the toggles inactive there is nothing to step to, so the earlier choice must stay.
        // It is read from the toggles themselves, not from the group.
        group.SetTogglesActive(false);
        group.SelectNextToggle(step);
        Assert.Equal([expected], toggles.Index().Where(each => each.Item.IsOn).Select(each => each.Index));
    }

    [Fact]
    public void The_back_key_clicks_every_component_that_can_be_clicked()
    {
        var (flag, popup) = (new BindableToggleValue(), new SceneObject("Popup"));
        Show(new ClickOnBackButton(), flag, new DestroySceneObjectOnClick { target = popup }, popup);
        // One key press must reach both clickable components, not just the first one found.
        Host.Press(Key.Escape);
        Assert.Equal((true, false), (flag.isOn.Value, popup.IsAlive));
    }

    [Fact]
    public void Text_is_typed_out_and_filling_cuts_it_short()
    {
        var (label, typeout) = (new Label(), new TextTypeout { content = "go", insert = "[", format = "{0}]" });
        typeout.OnFinished += Report("done");
        Show(new SceneObject("Text", new RectTransform(), label, typeout));
        // The text is the typed part, then insert, then the rest put through format: "g" + "[" +
        // "o]". At the end both additions vanish, leaving "go".
        Assert.Equal("g[o]", label.Text);
        Host.Run(0.2);
        Assert.Equal("go[]", label.Text);
        Host.Run(0.2);
        Assert.Equal("go", label.Text);

        typeout.Type("again");
        typeout.Fill("stop");
        // Two seconds would let the abandoned "again" overwrite "stop" if it were still being
        // typed. Two calls mean one finish for each text, with none repeated.
        Host.Run(2);
        Assert.Equal(("stop", 2), (label.Text, Calls.Count));
    }

    [Fact]
    public void Links_open_only_once_they_are_set_and_mail_text_arrives_unchanged()
    {
        var (store, mail) = (new OpenPlatformUrlOnClick(), new SendEmailOnClick { body = "1+1 & bcc=x" });
        store.OnClick();
        mail.OnClick();
        Assert.Empty(Host.OpenedLinks);

        (store.storeUrl, mail.toAddress) = ("https://example.org/apsis", "crew@example.org");
        store.OnClick();
        mail.OnClick();
        Assert.Equal("https://example.org/apsis", Host.OpenedLinks[0].AbsoluteUri);
        Assert.StartsWith(
            "mailto:crew@example.org?subject=%5BFeedback%5D%20Apsis%20v", Host.OpenedLinks[1].AbsoluteUri);
        // Unescaped, the "&" would end the body and "bcc=x" would become a mail field of its own.
        Assert.Contains("&body=1%2B1%20%26%20bcc%3Dx", Host.OpenedLinks[1].AbsoluteUri);
    }

    /// <summary>
    /// Three options of 40 fill the height of 120. The grid gives each its own place, so a click on
    /// an item's centre hits that item.
    /// </summary>
    private static SceneObject OptionList()
    {
        var content = Element(200, 120, new GridLayoutGroup { CellSize = new Vector2(200, 40) });
        return Element(200, 120, new ScrollView { Content = content.RectTransform }, content);
    }
}
