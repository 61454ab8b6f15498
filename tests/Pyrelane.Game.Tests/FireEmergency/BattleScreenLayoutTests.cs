using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Game.FireEmergency.Lobby;

namespace Pyrelane.Game.Tests.FireEmergency;

/// <summary>Where the lobby's captain choice stands over the stage, in a wide and a tall window.</summary>
public sealed class BattleScreenLayoutTests
{
    [Theory]
    [InlineData(1280, 800)]
    [InlineData(900, 1400)]
    public void The_captain_choice_keeps_to_the_bottom_third_with_no_box_behind_it_and_shows_each_card_whole(int width, int height)
    {
        var root = new InterfaceRoot(width, height);
        var view = new BattleScreenView { Visible = true };
        root.Layer(UiLayer.Hud).Add(view);
        for (var i = 0; i < 4; i++)
            view.CaptainList.Content.Add(new CaptainBattleCardView { Name = "CaptainBattleCard" + i });
        root.Update(0);

        var setup = view.SetupGroup.CanvasBounds;
        var canvas = root.CanvasSize;
        // The plinth the chosen captains stand on reaches down to about 60 % of a wide window: the choice stays below.
        Assert.True(setup.Y >= canvas.Y * 2 / 3, $"the captain choice reaches up to {setup.Y / canvas.Y:P0} of the window");
        Assert.Equal(canvas.Y, setup.Bottom, 1);
        Assert.False(view.SetupGroup is Box, "a box stands behind the captain choice and hides the stage");

        var list = view.CaptainList.CanvasBounds;
        foreach (var card in view.CaptainList.Content.Children.OfType<CaptainBattleCardView>())
        {
            var whole = card.Card.LevelBadge.CanvasBounds;
            var strength = card.Strength.CanvasBounds;
            Assert.True(whole.Y >= list.Y - 0.5f && whole.X >= list.X - 0.5f && strength.Bottom <= list.Bottom + 0.5f,
                $"{card.Name}: badge at {whole}, strength to {strength.Bottom}, list {list}");
        }
    }
}
