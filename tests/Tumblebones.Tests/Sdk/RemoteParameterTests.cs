/*
 * Follows KPParamManager from its first use, which requests the parameters, to the reply, which it
 * keeps in memory and in the preferences under KPParams. Lookups fall back to the caller's default
 * until paramsData is set, and an unusable reply or none at all leaves the stored copy in charge.
 * Replies and preferences must therefore be prepared before Manager is first touched.
 */
namespace Tumblebones.Tests.Sdk;

public sealed class RemoteParameterTests : NetworkTest
{
    private static KPParamManager Manager => KPParamManager.Instance;

    [Fact]
    public void Lookups_give_defaults_until_the_reply_which_is_then_cached()
    {
        Listener.Answer = _ => FakeServer.Ok("""
            {"code":7,"dataList":[null,{"name":"DailyHide","value":" +1 "},{"name":"DailyHide","value":"2"},
                                  {"name":"ZYBug","value":"yes"}]}
            """);

        AnswerSlowly(
            () => Assert.Equal(5, Manager.GetParam_Int(KPParamsType.DailyHide, 5)), () => Manager.paramsData is not null);

        Assert.Equal("/gameserver/app/v1/gameParam/7a19d3b2f0e84c6b95a2e1d7083f4b5c", Assert.Single(Listener.Requests).Target);
        // The first of two entries with one name wins, and " +1 " is read as 1 despite its spaces
        // and sign.
        Assert.Equal(1, Manager.GetParam_Int(KPParamsType.DailyHide, 5));
        // "yes" is no number, so the integer lookup gives the default 5 while the text lookup
        // gives it as it stands.
        Assert.Equal((5, "yes"), (Manager.GetParam_Int(KPParamsType.ZYBug, 5), Manager.GetParam(KPParamsType.ZYBug, "")));
        Assert.Equal("none", Manager.GetParam("dailyhide", "none"));
        // The null entry and the duplicate are cached too, which makes four.
        Assert.Equal(4, Manager.GetParamsFromLocal()!.dataList!.Count);
    }

    /// <summary>
    /// A number where a text belongs spoils the whole reply, and so does half of a surrogate pair.
    /// </summary>
    [Theory]
    [InlineData("<html>")]
    [InlineData("null")]
    [InlineData("""{"dataList":[{"name":"DailyHide","value":2}]}""")]
    [InlineData("""{"message":"\ud800"}""")]
    [InlineData(null)]
    public void The_cache_stands_in_for_rubbish_and_for_silence(string? reply)
    {
        const string cached = """{"dataList":[{"name":"DailyHide","value":"1"}]}""";
        Preferences.SetString("KPParams", cached);
        Listener.Answer = _ => FakeServer.Ok(reply!);
        if (reply is null)
        {
            Hang();
        }

        Driver.WaitForWorker(() => Manager.paramsData is not null);

        // The default here is 0, so a 1 can come from the cache alone.
        Assert.Equal(1, Manager.GetParam_Int(KPParamsType.DailyHide, 0));
        Assert.Equal(cached, Preferences.GetString("KPParams"));
    }

    [Fact]
    public void A_list_too_long_for_the_preferences_is_kept_as_what_the_game_looks_up()
    {
        Preferences.SetString("_KELPA_UDID_", "a1b2");
        var others = string.Concat(Enumerable.Range(0, 11_500).Select(i => $$""",{"name":"Other{{i}}","value":"\"quoted\" {{i}}","remark":"a note of some length"}"""));
        // The two names that the game looks up stand at either end, so keeping just the front or
        // the back of the list would lose one.
        var reply = $$"""{"code":0,"dataList":[{"name":"ZYBug","value":"yes"}{{others}},{"name":"DailyHide","value":"1"}]}""";
        Assert.InRange(reply.Length, 800_000, 1_000_000);
        Listener.Answer = _ => FakeServer.Ok(reply);
        Driver.WaitForWorker(() => Manager.paramsData is not null);

        // The restart makes the game read back what was really stored, including the unrelated
        // preference that an oversized write could have cost.
        Driver.Restart();

        Assert.False(Preferences.IsUnreadable);
        Assert.Equal("a1b2", Preferences.GetString("_KELPA_UDID_"));
        Assert.Equal(["ZYBug=yes", "DailyHide=1"], Manager.GetParamsFromLocal()!.dataList!.Select(unit => $"{unit!.name}={unit.value}"));
    }
}
