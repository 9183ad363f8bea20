namespace Tovrel.Machines.Tests;

public sealed class HostOnlineTests
{
    [Fact]
    public void A_rule_reply_without_a_rule_leaves_the_packaged_one_in_play()
    {
        using var stage = new GameStage();
        stage.SignInAsGuest();
        new Wire(stage).Answer("get_rule", """{"rt": 0}""");

        var play = stage.EnterMachine(PROJECT.S1);
        play.ForceNothing();

        Assert.True(play.Play() < 0);
        Assert.False(SharedManager.IsServerData());
    }
}
