namespace Aerovant.Game.Tests;

/// <summary>What the HUD shows as savings is what the pilot keeps, however he leaves the round.</summary>
public sealed class BankedSavingsTests : BattleTest
{
    [Fact]
    public void A_pilot_who_quits_in_the_middle_of_a_round_keeps_the_savings_that_his_hud_showed()
    {
        Begin();
        Soar();
        World.Advance(30);
        int before = Me.FetchCareer().savings;
        int shown = See(() => SmartFoxManager.MySelf!.Savings);
        Assert.True(shown > before, $"Flying earns savings: {before} before, {shown} shown.");

        Do(() => SmartFoxManager.Instance.Disconnect());
        World.Advance(3);

        Assert.InRange(Me.FetchCareer().savings, shown, shown + 1);
    }
}
