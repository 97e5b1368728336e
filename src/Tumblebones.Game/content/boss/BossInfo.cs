namespace Tumblebones.Game;

/// <summary>A boss's forms, with their health and their looks.</summary>
public sealed class BossInfo
{
    public BossType bossType;
    public BossStateInfo[] info = [];

    public void InitObj(BossState state)
    {
        // The wanted form comes last, so that what it shares with another stays shown.
        foreach (var form in info.OrderBy(form => form.bossState == state))
        {
            foreach (var part in form.objs)
            {
                part?.Active = form.bossState == state;
            }
        }
    }

    public int GetHealth(BossState state)
    {
        if (Array.Find(info, form => form.bossState == state) is { } found)
        {
            return found.health;
        }

        Log.Error($"获取血量错误:{state}{info.Length}");
        return 1;
    }
}
