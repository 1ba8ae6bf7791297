using System.Numerics;
using Limbclash.Engine;

namespace Limbclash.Game;

/// <summary>
/// Developer scenes for looking at the weapons, on a throwaway save: "WeaponDuel" puts an axe against a gun (or the
/// weapons of <see cref="DuelLeft"/> and <see cref="DuelRight"/>), two computer opponents under online rules (the duel of the benchmark); "WeaponBrawl" puts the four sides of an online
/// match against each other, each an armed weighted bot (the world of the four-fighter benchmark); "WeaponDemoAxe"
/// swings a level-3 axe at a standing fighter; "WeaponDemoGun" fires a level-3 gun across the arena at one;
/// "WeaponGallery" shows every kind's pictures and trails of levels 1 to 3 side by side.
/// </summary>
public static class WeaponDemo
{
    public const string DuelSceneName = "WeaponDuel", BrawlSceneName = "WeaponBrawl", AxeSceneName = "WeaponDemoAxe", GunSceneName = "WeaponDemoGun", GallerySceneName = "WeaponGallery";
    /// <summary>The duel's fighters: health and damage bonus, alike for both.</summary>
    public const float DuelHealth = 25f, DuelDamage = 2f;

    /// <summary>The duel's weapons, left and right, and their level (the round robin of the duel benchmark sets them).</summary>
    public static NameWeapon DuelLeft = NameWeapon.Axe, DuelRight = NameWeapon.Gun;
    public static int DuelLevel = 1;

    public static void BuildDuel()
    {
        var map = FighterDemo.Stage(TypeMode.Multiplayer);
        var weapons = FighterDemo.Catalogue();
        var roster = new GameObject("Roster").AddComponent<MultiplayerManagement>();
        roster.listDataElement.Add(new DataElementFindingPlayer { idPlayer = 0, name = EnumText.Name(DuelLeft).ToUpperInvariant(), health = DuelHealth, damage = DuelDamage, weaponName = DuelLeft, levelWeapon = DuelLevel });
        roster.listDataElement.Add(new DataElementFindingPlayer { idPlayer = 1, name = EnumText.Name(DuelRight).ToUpperInvariant(), health = DuelHealth, damage = DuelDamage, weaponName = DuelRight, levelWeapon = DuelLevel });
        VariableSystem.HealthPlayerPlus = DuelHealth;
        VariableSystem.DamagePlayerPlus = DuelDamage;
        if (DuelLevel > 1) { weapons.SetLevelWeapon(DuelLeft, DuelLevel); weapons.SetLevelWeapon(DuelRight, DuelLevel); } // every carrier of a kind has its stored level
        weapons.SetWeaponToUse(TypeCharacter.Player, DuelLeft);
        FighterDemo.Pair(map, roster, FighterDemo.SpawnArmed); // the left weapon on the left, the right one on the right
    }

    /// <summary>The brawl's fighters from left to right: the side, its weapon and its place on the arena.</summary>
    public static readonly (TypeCharacter side, NameWeapon weapon, float x)[] Brawl =
    {
        (TypeCharacter.Player, NameWeapon.Axe, -7.5f),
        (TypeCharacter.Player_2, NameWeapon.Sword, -2.5f),
        (TypeCharacter.Player_3, NameWeapon.Gun, 2.5f),
        (TypeCharacter.Enemy, NameWeapon.Axe, 7.5f),
    };

    /// <summary>
    /// The four online sides as the match has them: the player's side (roster entry 0, its health and damage from the
    /// upgrades, its weapon from the catalogue) as <c>player</c>, then entries 1 to 3 as <c>player_2</c> to
    /// <c>player_4</c> on the sides Player_2, Player_3 and Enemy with their entry's weapon, health and damage; every one
    /// a weighted bot choosing its own targets. Health and damage are the duel's, alike for all.
    /// </summary>
    public static void BuildBrawl()
    {
        var map = FighterDemo.Stage(TypeMode.Multiplayer);
        var weapons = FighterDemo.Catalogue();
        var roster = new GameObject("Roster").AddComponent<MultiplayerManagement>();
        VariableSystem.HealthPlayerPlus = DuelHealth;
        VariableSystem.DamagePlayerPlus = DuelDamage;
        weapons.SetWeaponToUse(TypeCharacter.Player, Brawl[0].weapon);
        for (int i = 0; i < Brawl.Length; i++)
        {
            var (side, weapon, x) = Brawl[i];
            roster.listDataElement.Add(new DataElementFindingPlayer
            {
                idPlayer = i, name = $"{EnumText.Name(weapon).ToUpperInvariant()} {i + 1}", health = DuelHealth, damage = DuelDamage, weaponName = weapon,
            });
            var fighter = FighterDemo.SpawnArmed(side, new Vector2(x, 0f), KnobFactory.CreateClone());
            fighter.idPlayer = i; // the weapon holder reads its entry's weapon on the first frame
            if (i > 0 && fighter.playerProperties?.controlCanvasHealth?.txtPlayerName is { } label) label.text = roster.listDataElement[i].name;
            switch (i)
            {
                case 0: map.player = fighter; break;
                case 1: map.player_2 = fighter; break;
                case 2: map.player_3 = fighter; break;
                default: map.player_4 = fighter; break;
            }
            map.listEnemy.Add(fighter);
            fighter.gameObject.AddComponent<FakePlayers>(); // it lists its rivals on the first frame, when all stand
        }
    }

    public static void BuildAxe() => BuildLooking(NameWeapon.Axe, shooting: false, new Vector2(-1.3f, 0f), new Vector2(0.9f, 0f), 3.5f);

    public static void BuildGun() => BuildLooking(NameWeapon.Gun, shooting: true, new Vector2(-5f, 0f), new Vector2(5f, 0f), 5f);

    /// <summary>The ranged kinds that get a look of their own ("WeaponDemo" and the kind's name), fired as the gun's is.</summary>
    public static readonly NameWeapon[] ShooterLooks =
        [NameWeapon.CrossBows, NameWeapon.IronHands, NameWeapon.Scepters, NameWeapon.Shurikens, NameWeapon.CanonJayce, NameWeapon.CannonJinx, NameWeapon.ArmCannons,
         NameWeapon.Shield, NameWeapon.Boomerang];

    /// <summary>
    /// The kinds looked at close up ("WeaponDemo" and the kind's name): the skill used, as the opponents use it, at a
    /// fighter a few steps away; the anchor, which has no skill, is swung so that it strikes the ground.
    /// </summary>
    public static readonly NameWeapon[] CloseLooks =
        [NameWeapon.Knife, NameWeapon.Spear, NameWeapon.Anchor, NameWeapon.LaserSword, NameWeapon.Scythe, NameWeapon.RunicSword, NameWeapon.Flails];

    public static void BuildClose(NameWeapon kind)
        => BuildLooking(kind, shooting: kind != NameWeapon.Anchor, new Vector2(-2.4f, 0f), new Vector2(1.6f, 0f), 3.8f);

    /// <summary>The kinds that throw, summon or spin whose skill gets a look of its own, used as the shooters' are.</summary>
    public static readonly NameWeapon[] ThrowerLooks = [NameWeapon.Hammer, NameWeapon.Cards, NameWeapon.Gauntlets, NameWeapon.Rod, NameWeapon.Bombs];

    public static string LookSceneName(NameWeapon kind) => "WeaponDemo" + EnumText.Name(kind);

    /// <summary>The melee kinds that get a look of their own, swung at a standing fighter as the axe is.</summary>
    public static readonly NameWeapon[] MeleeLooks = [NameWeapon.Boots, NameWeapon.BoxingGloves];

    /// <summary>A level-3 melee weapon swung at a standing fighter.</summary>
    public static void BuildMelee(NameWeapon kind) => BuildLooking(kind, shooting: false, new Vector2(-1.3f, 0f), new Vector2(0.9f, 0f), 3.5f);

    /// <summary>A level-3 ranged weapon fired across the arena at a standing fighter.</summary>
    public static void BuildShooter(NameWeapon kind) => BuildLooking(kind, shooting: true, new Vector2(-5f, 0f), new Vector2(5f, 0f), 5f);

    /// <summary>A level-3 weapon on a driven fighter, and a standing fighter to hit (story rules).</summary>
    static void BuildLooking(NameWeapon kind, bool shooting, Vector2 at, Vector2 targetAt, float cameraSize)
    {
        var map = FighterDemo.Stage(TypeMode.OnePlayer);
        var weapons = FighterDemo.Catalogue();
        for (int l = 1; l <= WeaponSelect.MaxUpgradeLevel; l++) weapons.SetLevelWeapon(kind, l);
        weapons.SetWeaponToUse(TypeCharacter.Player, kind);
        weapons.SetWeaponToUse(TypeCharacter.Enemy, NameWeapon.Sword);
        VariableSystem.HealthEnemyPlus = 1000f; // the target stands for the whole look
        var knob = KnobFactory.CreateClone();
        var fighter = FighterDemo.SpawnArmed(TypeCharacter.Player, at, knob);
        var target = FighterDemo.SpawnArmed(TypeCharacter.Enemy, targetAt, KnobFactory.CreateClone());
        (map.player, map.player_2) = (fighter, target);
        var driver = fighter.gameObject.AddComponent<WeaponDemoDriver>();
        driver.knob = knob;
        driver.isShooting = shooting;
        driver.target = target;
        if (!shooting)
        {
            // Swinger and target stay side by side, the swings reaching the target.
            driver.holdsPlace = true;
            target.gameObject.AddComponent<WeaponDemoDriver>().holdsPlace = true;
        }
        if (Camera.main is { } cam)
        {
            cam.orthographicSize = cameraSize;
            cam.transform.position = new Vector2((at.X + targetAt.X) / 2f, cameraSize * 0.72f);
        }
    }

    /// <summary>
    /// The pictures of a template's shown parts (a flail's rope and ball, a loaded arrow) where the template has them, not its
    /// projectiles (a scepter's bubble); a part that is a
    /// weapon of its own shows its picture of the level.
    /// </summary>
    static void DrawParts(WeaponController template, Transform at, int level)
    {
        foreach (var part in template.GetComponentsInChildren<SpriteRenderer>())
        {
            if (part.gameObject == template.gameObject || !part.gameObject.activeSelf || part.sprite == null || part.GetComponent<Bullets>() != null) continue;
            var sprite = part.sprite;
            if (part.GetComponent<WeaponController>() is { } weapon && level <= weapon.listSprWp.Count) sprite = weapon.listSprWp[level - 1];
            var go = new GameObject(part.gameObject.name);
            go.transform.SetParent(at, false);
            go.transform.localPosition = part.transform.localPosition;
            go.transform.localScale = part.transform.localScale;
            var look = go.AddComponent<SpriteRenderer>();
            look.sprite = sprite;
            look.sortingOrder = part.sortingOrder;
        }
    }

    /// <summary>Each kind's three levels in a row: the weapon's picture with the glow of its level's trail.</summary>
    public static void BuildGallery()
    {
        FighterDemo.Stage(TypeMode.OnePlayer);
        var names = WeaponTemplates.Names.OrderBy(n => n, StringComparer.Ordinal).ToList();
        // Blocks of kinds side by side (three once there are more than eighteen), each kind a row of its levels, all
        // above the floor.
        const float rowStep = 1.5f, levelStep = 2.6f, blockStep = 8.4f;
        int blocks = names.Count > 18 ? 3 : 2;
        int rows = (names.Count + blocks - 1) / blocks;
        float top = 1.2f + rowStep * (rows - 1);
        float left = -blockStep * blocks / 2f + 1.4f;
        if (Camera.main is { } cam)
        {
            cam.orthographicSize = MathF.Max(3.2f, MathF.Max(rowStep * rows / 2f + 0.9f, blockStep * blocks * 9f / 32f + 0.3f));
            cam.transform.position = new Vector2(0f, top - rowStep * (rows - 1) / 2f);
        }
        for (int index = 0; index < names.Count; index++)
        {
            int row = index % rows, block = index / rows;
            var template = WeaponTemplates.Get(names[index])!.GetComponent<WeaponController>()!;
            for (int level = 1; level <= template.listSprWp.Count; level++)
            {
                var go = new GameObject($"{names[index]}_{level}");
                go.transform.position = new Vector2(left + blockStep * block + levelStep * (level - 1), top - rowStep * row);
                go.transform.rotation = 90f; // pointing right
                var picture = template.listSprWp[level - 1];
                // A picture longer than its place (a staff) is shown smaller, its upper end at the place.
                var (upper, lower) = SpanY(picture);
                if (upper - lower > MaxGalleryLength)
                {
                    float fit = MaxGalleryLength / (upper - lower);
                    go.transform.localScale = new Vector2(fit);
                    go.transform.position += new Vector2(upper * fit, 0f);
                }
                var sprite = go.AddComponent<SpriteRenderer>();
                sprite.sprite = picture;
                sprite.sortingOrder = 6;
                DrawParts(template, go.transform, level);
                if (template.listTrail.Count >= level && template.listTrail[level - 1].GetComponent<SpriteRenderer>() is { sprite: { } glow })
                {
                    var halo = new GameObject("Glow");
                    halo.transform.SetParent(go.transform, false);
                    halo.transform.localPosition = template.listTrail[level - 1].transform.localPosition;
                    var haloSprite = halo.AddComponent<SpriteRenderer>();
                    haloSprite.sprite = glow;
                    haloSprite.sortingOrder = 5;
                }
            }
        }
    }
    /// <summary>The longest picture the gallery shows at full size, in world units along the weapon.</summary>
    const float MaxGalleryLength = 2.4f;

    /// <summary>The highest and lowest points of a picture along its own y axis.</summary>
    static (float upper, float lower) SpanY(Sprite sprite)
    {
        float upper = float.MinValue, lower = float.MaxValue;
        foreach (var l in sprite.layers)
        {
            if (l.shape is ShapeKind.Polygon or ShapeKind.Line)
            {
                foreach (var p in l.points) (upper, lower) = (MathF.Max(upper, p.Y + l.offset.Y), MathF.Min(lower, p.Y + l.offset.Y));
                continue;
            }
            bool turned = MathF.Abs(MathF.Abs(Mathf.DeltaAngle(l.rotation, 0f)) - 90f) < 45f;
            float half = l.shape is ShapeKind.Circle or ShapeKind.Ring || turned ? l.size.X / 2f : l.size.Y / 2f;
            (upper, lower) = (MathF.Max(upper, l.offset.Y + half), MathF.Min(lower, l.offset.Y - half));
        }
        return upper < lower ? (0f, 0f) : (upper, lower);
    }
}
