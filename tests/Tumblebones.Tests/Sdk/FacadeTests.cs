/*
 * Exercises QJBindSdk, the single entry point to advertisements, the new-user check and ratings. A
 * configuration file placed in the library before the first use of Sdk decides which advertisement
 * units answer, while the tests on days and ratings replace the clock's calendar to choose the
 * moment.
 */
namespace Tumblebones.Tests.Sdk;

public sealed class FacadeTests : EngineTest
{
    private static QJBindSdk Sdk => QJBindSdk.Instance;

    /// <summary>
    /// With no file both kinds are available. A missing videoSelected does not turn videos off, as
    /// the second row shows, but an entry without selected gives nothing, and text that is not JSON
    /// leaves no units.
    /// </summary>
    [Theory]
    [InlineData(null, true, true)]
    [InlineData("""{"allState":[{"sdkName":"Wexna","selected":true,"interSelected":false}]}""", false, true)]
    [InlineData("""
        {"allState":[{"sdkName":"MetaAds","selected":true,"videoSelected":false},{"sdkName":"Wexna","selected":true}]}
        """, false, true)]
    [InlineData("""
        {"allState":[null,{"sdkName":"Wexna"},{"sdkName":"Other","selected":true},{"sdkName":"Zanthor","selected":true}]}
        """, false, false)]
    [InlineData("not json", false, false)]
    public void The_configuration_decides_which_units_answer(string? file, bool hasInterstitials, bool hasVideos)
    {
        if (file is not null)
        {
            Library.Add(Resource.Of("Configs/SDKConfig", () => file));
        }

        Assert.Equal((hasInterstitials, hasVideos), (Sdk.InterIsAvaliable(), Sdk.VideoIsAvaliable()));
        Assert.Equal(hasInterstitials, Sdk.PlayInter(null));
        Assert.False(Sdk.ShowBanner() || Sdk.ShowFeedback() || Sdk.Analystic_EventCount("event"));
        Sdk.PlayInter(0.5f);
        RunSeconds(1);
    }

    [Fact]
    public void A_second_facade_gives_way_to_the_first()
    {
        var first = Sdk;
        var second = Stage.Add(new Node("Second").Add<QJBindSdk>());
        RunFrames();

        Assert.False(second.IsAlive());
        Assert.Same(first, Sdk);
        // The facade that gave way has left no second video manager behind.
        Assert.Single(Stage.FindAll<WexnaVideoSDKManager>());
    }

    [Fact]
    public void A_user_is_new_for_the_first_day()
    {
        Clock.Calendar = () => new DateTime(2030, 5, 1, 23, 0, 0);
        Assert.True(Sdk.checkNewUser() && Sdk.checkNewUser());

        // Midnight is just one hour after the first check, so the calendar date decides and not
        // the hours passed.
        Clock.Calendar = () => new DateTime(2030, 5, 2);
        Assert.False(Sdk.checkNewUser());
    }

    [Fact]
    public void Only_a_stay_of_fourteen_seconds_in_the_store_counts_as_a_rating()
    {
        var now = new DateTime(2030, 5, 1, 12, 0, 0);
        Clock.Calendar = () => now;
        var answers = new List<(bool Rated, bool Stored)>();

        foreach (var seconds in new[] { 13, 14, 20 })
        {
            // AlreadyReview is read inside the callback, which shows that the rating is stored
            // before the answer is given.
            Sdk.Review(rated => answers.Add((rated, Sdk.AlreadyReview())));
            // Pausing stands for leaving to the store; the clock moves on before the game resumes.
            Loop.SetPaused(true);
            now = now.AddSeconds(seconds);
            Loop.SetPaused(false);
        }

        // Thirteen seconds fail and fourteen pass. The third request opens the store again but
        // gets no answer, as the rating is already stored.
        Assert.Equal([(false, false), (true, true)], answers);
        Assert.Equal(3, AppLinks.Requests.Count(request => request.Address == "market://details?id=" + SDKData.PackageName));
    }
}
