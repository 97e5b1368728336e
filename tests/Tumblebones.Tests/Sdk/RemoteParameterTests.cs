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
        Assert.Equal(1, Manager.GetParam_Int(KPParamsType.DailyHide, 5));
        Assert.Equal((5, "yes"), (Manager.GetParam_Int(KPParamsType.ZYBug, 5), Manager.GetParam(KPParamsType.ZYBug, "")));
        Assert.Equal("none", Manager.GetParam("dailyhide", "none"));
        Assert.Equal(4, Manager.GetParamsFromLocal()!.dataList!.Count);
    }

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

        Assert.Equal(1, Manager.GetParam_Int(KPParamsType.DailyHide, 0));
        Assert.Equal(cached, Preferences.GetString("KPParams"));
    }
}
