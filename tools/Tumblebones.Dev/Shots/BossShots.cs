/*
 * Photographs a live boss fight. Each shot first enters the Boss_1 round, because the Boss
 * property reads the manager's current boss and is of no use before that. The forms and clips
 * change that one boss step by step and crop him out with Portrait for a contact sheet, while the
 * fight and BossUI shots charge and then picture the screen.
 */
namespace Tumblebones.Dev;

/// <summary>The boss: his three forms, each of his clips, and the screen during a fight.</summary>
public sealed class BossShots : IShotSet
{
    private const string Scene = "Boss_1";

    private static BossBase Boss => BossManager.Instance!.bossBase!;

    public IEnumerable<Shot> Shots() =>
    [
        new("boss/forms", driver =>
        {
            driver.EnterRound(Scene);
            return ContactSheet.Of(Enum.GetValues<BossState>().Select(form =>
            {
                Boss.bossInfo.InitObj(form);
                driver.Play(1);
                return ($"{form}", Portrait(24, 640));
            }), columns: 3);
        }),
        new("boss/clips", driver =>
        {
            driver.EnterRound(Scene);
            var animator = Boss.Node.Get<Animator>();
            return ContactSheet.Of(animator.States.Select(state =>
            {
                animator.Play(state, progress: 0.58f);
                return (state, Portrait(40, 380));
            }), columns: 5);
        }),
        new("boss/fight", driver =>
        {
            driver.EnterRound(Scene);
            driver.Charge();
            return driver.Strip(count: 20, interval: 1.2f);
        }),
        new("screen/BossUI", driver =>
        {
            driver.EnterRound(Scene);
            driver.Charge();
            driver.Play(0.5f);
            Boss.D_loseBlood?.Invoke();
            driver.Play(3.6f);
            return driver.Capture();
        }),
    ];

    /// <summary>
    /// The view is 24 units tall from y = -1 and centred on the boss. Pixel height follows the
    /// view's shape: side 40 at 380 pixels gives 380 * 24 / 40 = 228.
    /// </summary>
    private static Picture Portrait(float side, int pixels) =>
        Renderer.Capture(Boss.Node, new Rect(Boss.Node.Position.X - side / 2, -1, side, 24), pixels, (int)(pixels * 24 / side),
            Colour.Hex("#54407a"));
}
