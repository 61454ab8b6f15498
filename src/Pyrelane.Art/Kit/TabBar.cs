/*
 * Turns a list of labels into equal-width buttons and keeps the chosen index in one reactive
 * value. A click only writes that value; the subscription to it restyles the row, so setting it
 * from code has the same effect.
 */
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Arrangement;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Art.Kit;

/// <summary>A row of tabs of which one is chosen; clicking a tab chooses it.</summary>
public sealed class TabBar : Element
{
    private readonly List<KitButton> _tabs = [];

    internal TabBar(IReadOnlyList<string> labels)
    {
        Name = "Tabs";
        Layout = StackLayout.Row(Sizes.SmallGap, CrossAlign.Stretch);
        Height = Sizes.TabHeight;
        for (var i = 0; i < labels.Count; i++)
        {
            // Each handler needs its own copy: the loop's variable is shared, so with three tabs
            // every click would choose 3.
            var index = i;
            var tab = Kit.Button(labels[i], ButtonLook.Plain);
            tab.Grow = 1;
            tab.OnButtonClicked.Subscribe(_ => Selected.Value = index);
            _tabs.Add(tab);
            Add(tab);
        }

        // An index that matches no tab, such as -1, leaves them all plain.
        Selected.Subscribe(chosen =>
        {
            for (var i = 0; i < _tabs.Count; i++)
                _tabs[i].Look = i == chosen ? ButtonLook.Secondary : ButtonLook.Plain;
        });
    }

    public ReactiveProperty<int> Selected { get; } = new(0);

    public IReadOnlyList<KitButton> Tabs => _tabs;
}
