namespace Limbclash.Game.State;

/// <summary>One achievement: its ladder of tiers.</summary>
public sealed class AchievementConfig
{
    public required int idAchi;
    public required List<InforAchievement> listInforAchi;
}
