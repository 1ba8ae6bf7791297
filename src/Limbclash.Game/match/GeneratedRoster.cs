using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// The online roster until the real one exists (it comes with the lobby and the leaderboard): the player and three
/// generated opponents, each with a name from the name lists, a random player skin, health and damage near the
/// player's, and a weapon of a kind that is built, so that every opponent fights armed.
/// </summary>
public static class GeneratedRoster
{
    public const int Opponents = 3;

    /// <summary>Whether a roster holds the player and three opponents.</summary>
    public static bool IsComplete(MultiplayerManagement? roster) => roster is { IsAlive: true } r && r.listDataElement.Count >= Opponents + 1;

    /// <summary>Rebuilds the roster: entry 0 the player, entries 1 to 3 the generated opponents.</summary>
    public static void Fill(MultiplayerManagement roster, WeaponSelect weapons, SkinController skins)
    {
        var list = roster.listDataElement;
        list.Clear();
        var own = weapons.GetCurrentWeapon(TypeCharacter.Player);
        float damage = VariableSystem.DamagePlayerPlus, health = VariableSystem.HealthPlayerPlus;
        list.Add(new DataElementFindingPlayer
        {
            ID = VariableSystem.IdPlayer, idPlayer = 0, name = VariableSystem.NamePlayer, damage = damage, health = health,
            weaponName = own?.weaponName ?? NameWeapon.Gun, levelWeapon = own == null ? 1 : weapons.GetLevelWeapon(own.weaponName, WeaponSelect.MaxUpgradeLevel),
            status = StatusPlayer.Life,
        });
        var kinds = weapons.GetListWeapon().Where(w => WeaponTemplates.Get(weapons.GetWeapon(w.weaponName)) != null).ToList();
        var looks = skins.GetListSkin(TypeSkin.forPlayer);
        for (int id = 1; id <= Opponents; id++)
        {
            var kind = kinds.Count > 0 ? kinds[GameRandom.Range(0, kinds.Count)].weaponName : NameWeapon.Gun;
            int levels = Math.Max(1, weapons.GetListPropertiesUpgrade(kind).Count);
            list.Add(new DataElementFindingPlayer
            {
                idPlayer = id,
                name = ActionHelper.RandomFakeName(),
                skinName = looks.Count > 0 ? looks[GameRandom.Range(0, looks.Count)].skinName : SkinName.white,
                damage = GameRandom.Range(0.8f * damage, 1.2f * damage),
                health = GameRandom.Range(0.8f * health, 1.2f * health),
                weaponName = kind,
                levelWeapon = GameRandom.Range(1, levels + 1),
                status = StatusPlayer.Life,
            });
        }
    }
}
