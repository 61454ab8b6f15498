using System.ComponentModel;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.Cheats;

/// <summary>
/// The console drawn with the kit: a dialog over everything with one section per category and one row per option.
/// Number and text fields hand their text on only when Enter is pressed; toggles, choices and buttons act on a click.
/// It runs on unscaled frames alone, so it works while the game's time scale is 0.
/// </summary>
public sealed class CheatConsoleView : Element
{
    /// <summary>Height of the scrolling option list, within the panel column.</summary>
    public const float ListHeight = Sizes.ConsoleListHeight;

    private readonly List<Action> _unsubscribe = [];
    private readonly Dictionary<(AbstractCheatContainer, string), Action> _refreshers = [];

    public CheatConsoleView()
    {
        Name = "CheatConsole";
        Anchors = Anchors.Stretch;
        Options = Kit.List().Sized(Sizes.DialogWidth - (2 * Sizes.LargeGap), ListHeight);
        Panel = Kit.Dialog("Developer console", Options);
        Add(Dimmer, Panel);
    }

    public ReactiveButton Dimmer { get; } = Kit.Dimmer();

    public Panel Panel { get; }

    public ScrollView Options { get; }

    /// <summary>The rows as shown, by container and member name, for the controller and tests.</summary>
    public Dictionary<(AbstractCheatContainer Container, string Member), Element> Rows { get; } = [];

    /// <summary>Replaces every row with the options of <paramref name="console"/>'s containers, grouped by category.</summary>
    public void Show(ICheatConsole console)
    {
        ClearRows();
        var options = console.Containers.SelectMany(console.OptionsOf).ToList();
        foreach (var group in options.GroupBy(o => o.Category))
            Options.Content.Add(Kit.Section(group.Key, ButtonLook.Secondary, [.. group.Select(Row)]));
        if (options.Count == 0)
            Options.Content.Add(Kit.Paragraph("No developer options are loaded."));
        foreach (var container in console.Containers)
        {
            PropertyChangedEventHandler handler = (_, e) => Refresh(container, e.PropertyName);
            container.PropertyChanged += handler;
            _unsubscribe.Add(() => container.PropertyChanged -= handler);
        }
    }

    /// <summary>Reads one option again; a null name reads every option of the container.</summary>
    public void Refresh(AbstractCheatContainer container, string? member)
    {
        foreach (var ((owner, name), refresh) in _refreshers)
        {
            if (owner == container && (member is null || member == name))
                refresh();
        }
    }

    /// <summary>Takes every row away and stops listening to the containers.</summary>
    public void ClearRows()
    {
        foreach (var unsubscribe in _unsubscribe)
            unsubscribe();
        _unsubscribe.Clear();
        _refreshers.Clear();
        Rows.Clear();
        Options.Content.Clear();
    }

    private Element Row(CheatOption option)
    {
        var control = Control(option);
        var row = Kit.Row(Kit.Paragraph(Label(option)).Grow(), control);
        row.Fit = Fit.Height;
        row.Name = option.MemberName;
        Rows[(option.Container, option.MemberName)] = row;
        return row;
    }

    /// <summary>The display name, or the member name with its words apart, so "TimeScale" reads "Time Scale".</summary>
    public static string Label(CheatOption option)
    {
        if (option.Name != option.MemberName)
            return option.Name;
        var spaced = new System.Text.StringBuilder(option.Name.Length + 4);
        for (var i = 0; i < option.Name.Length; i++)
        {
            var c = option.Name[i];
            if (i > 0 && char.IsUpper(c) && (char.IsLower(option.Name[i - 1]) || i + 1 < option.Name.Length && char.IsLower(option.Name[i + 1])))
                spaced.Append(' ');
            spaced.Append(c);
        }

        return spaced.ToString();
    }

    private Element Control(CheatOption option)
    {
        switch (option.Kind)
        {
            case CheatOptionKind.Button:
                {
                    var button = Kit.Button("Run", ButtonLook.Primary);
                    button.OnButtonClicked.Subscribe(_ => option.Press());
                    return button;
                }
            case CheatOptionKind.Toggle:
                {
                    var toggle = Kit.Toggle(option.ReadToggle());
                    Track(option, () => toggle.IsOn = option.ReadToggle());
                    toggle.Button.OnButtonClicked.Subscribe(_ =>
                    {
                        option.WriteToggle(!option.ReadToggle());
                        toggle.IsOn = option.ReadToggle();
                    });
                    return toggle;
                }
            case CheatOptionKind.Choice:
                {
                    var choice = Kit.Button(option.ReadText(), ButtonLook.Secondary);
                    Track(option, () => choice.Label!.Text = option.ReadText());
                    choice.OnButtonClicked.Subscribe(_ =>
                    {
                        option.Cycle(1);
                        choice.Label!.Text = option.ReadText();
                    });
                    return choice;
                }
            case CheatOptionKind.ReadOnly:
                {
                    var value = Kit.Text(option.ReadText(), TextLooks.Figure);
                    Track(option, () => value.Text = option.ReadText());
                    return value;
                }
            case CheatOptionKind.Number:
                {
                    var field = Field(option, 260);
                    var less = Kit.Button("-", ButtonLook.Plain).Sized(Sizes.ButtonHeight, Sizes.ButtonHeight);
                    var more = Kit.Button("+", ButtonLook.Plain).Sized(Sizes.ButtonHeight, Sizes.ButtonHeight);
                    less.OnButtonClicked.Subscribe(_ => Stepped(option, field, -1));
                    more.OnButtonClicked.Subscribe(_ => Stepped(option, field, 1));
                    return Kit.Row(less, field, more);
                }
            default:
                return Field(option, 420);
        }
    }

    private TextField Field(CheatOption option, float width)
    {
        var field = Kit.TextField(option.Name).Sized(width, Sizes.FieldHeight);
        field.Text.Value = option.ReadText();
        Track(option, () =>
        {
            if (!field.IsFocused)
                field.Text.Value = option.ReadText();
        });
        // A field commits on Enter only, so half-typed text never reaches the game; a refused text shows the value again.
        field.Submitted.Subscribe(text =>
        {
            option.Write(text);
            field.Text.Value = option.ReadText();
        });
        return field;
    }

    private static void Stepped(CheatOption option, TextField field, int steps)
    {
        option.Step(steps);
        field.Text.Value = option.ReadText();
    }

    private void Track(CheatOption option, Action refresh) => _refreshers[(option.Container, option.MemberName)] = refresh;
}
