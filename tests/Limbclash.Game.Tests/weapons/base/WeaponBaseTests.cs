/*
 * Tests the behaviour that weapons share, on two kinds of setup. Arm and Spawn put a whole fighter
 * in the scene, for the level, damage, choice of weapon, aim and arm lock; Loose makes a kinematic
 * weapon without a fighter, which PutOn and Park move on and off a target to make contacts at
 * known times. Settings are written to VariableSystem, PlayerPrefs, the roster or the weapon
 * catalogue before the fighter is created or takes its first step, because the weapon takes its
 * values from them then. Cooldowns are checked by counting effects over a number of 0.02 s steps.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.Match;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>What every weapon does on its fighter: level, picture, damage, the holder's choice, pushes, aim and locks.</summary>
public class WeaponBaseTests : WeaponFixture
{
    /// <summary>
    /// Gives the component on the template itself, not on a clone, so a change made through it
    /// shows in weapons armed afterwards.
    /// </summary>
    static T Template<T>(string name) where T : WeaponController => WeaponTemplates.Get(name)!.GetComponent<T>()!;

    /// <summary>A weapon on its own (no fighter), kinematic, of the player's side, parked out of the way.</summary>
    static T Loose<T>(string templateName) where T : WeaponController
    {
        var weapon = GameObject.Instantiate(WeaponTemplates.Get(templateName)!, new Vector2(30f, 10f), 0f).GetComponent<T>()!;
        weapon.SetTag("WeaponPlayer");
        // A kinematic body ignores gravity and contact forces, so the weapon stays where a test
        // puts it.
        weapon.rigidbodyWeapon!.bodyType = RigidbodyType2D.Kinematic;
        return weapon;
    }

    /// <summary>
    /// Puts the centre of the weapon's collider on the centre of the part. The collider sits off
    /// the weapon's origin, so its offset, turned into world space, is subtracted: an offset of 0.5
    /// to the right puts the origin 0.5 left of the part's centre.
    /// </summary>
    static void PutOn(WeaponController weapon, PlayerControls fighter, TypeBody part)
        => weapon.rigidbodyWeapon!.position = Part(fighter, part).GetComponent<CapsuleCollider2D>()!.bounds.center
                                             - (weapon.transform.TransformPoint(weapon.GetComponent<Collider2D>()!.offset) - weapon.transform.position);

    /// <summary>
    /// Ends the contact, so that the next PutOn counts as a new one; the place is the one where
    /// Loose creates weapons.
    /// </summary>
    static void Park(WeaponController weapon) => weapon.rigidbodyWeapon!.position = new Vector2(30f, 10f);

    [Theory]
    [InlineData(NameWeapon.Axe, 0)]
    [InlineData(NameWeapon.Axe, 2)]
    [InlineData(NameWeapon.Sword, 3)]
    [InlineData(NameWeapon.Gun, 1)]
    [InlineData(NameWeapon.Gun, 3)]
    public void TheLevelIsTheHighestStoredUpgradeOnEveryFighterThatCarriesTheKind(NameWeapon kind, int stored)
    {
        if (stored > 0) Upgrade(kind, stored);
        // With nothing stored the level is still 1, so the 0 case expects the first picture and
        // the first trail.
        int expected = Math.Max(1, stored);
        foreach (var fighter in new[] { Arm(TypeCharacter.Player, kind, -3f), Arm(TypeCharacter.Enemy, kind, 3f) })
        {
            var weapon = fighter.playerSkills!.weaponCurrent!;
            Assert.Equal(expected, weapon.level);
            Assert.Same(weapon.listSprWp[expected - 1], weapon.spriteRenderer!.sprite);
            // Levels count from 1 and the list from 0: at level 2 only listTrail[1] is active.
            for (int l = 1; l <= weapon.listTrail.Count; l++) Assert.Equal(l == expected, weapon.listTrail[l - 1].activeSelf);
        }
    }

    [Fact]
    public void AKindWithoutUpgradeRowsKeepsLevelOneAndItsTemplatePicture()
    {
        // Level 3 is stored on purpose: with the rows emptied, the weapon must still come out at
        // level 1.
        Upgrade(NameWeapon.Sword, 3);
        var row = Weapons.GetWeaponByName("Sword")!;
        var rows = row.listProperties;
        row.listProperties = new List<PropertiesUpgrade>(); // the loaded catalogue is shared: put the rows back after
        try
        {
            var template = Template<Swords>(Swords.TemplateName);
            var weapon = Arm(TypeCharacter.Player, NameWeapon.Sword).playerSkills!.weaponCurrent!;
            Assert.Equal(1, weapon.level);
            // The template's own spriteRenderer field may be unset, in which case the picture is
            // read from its component.
            Assert.Same(template.spriteRenderer?.sprite ?? template.GetComponent<SpriteRenderer>()!.sprite, weapon.spriteRenderer!.sprite);
        }
        finally { row.listProperties = rows; }
    }

    /// <summary>
    /// The last column is a name and not a number, because the upgrade's share comes from the
    /// catalogue and the other bonuses are set inside the test, which turns the name into a value.
    /// </summary>
    public static TheoryData<TypeMode, TypeCharacter, TypeEnemy, int, string> DamageCases => new()
    {
        // mode, side, kind of enemy, stored upgrade level, what is added to the template's damage
        { TypeMode.OnePlayer, TypeCharacter.Player, TypeEnemy.Crep, 1, "DamagePlayerPlus" },
        { TypeMode.OnePlayer, TypeCharacter.Player, TypeEnemy.Crep, 3, "upgrade+DamagePlayerPlus" },
        { TypeMode.OnePlayer, TypeCharacter.Enemy, TypeEnemy.Crep, 3, "DamageEnemyPlus" },
        { TypeMode.OnePlayer, TypeCharacter.Enemy, TypeEnemy.Boss, 1, "DamageBossPlus" },
        { TypeMode.TwoPlayer, TypeCharacter.Player, TypeEnemy.Crep, 3, "2" },
        { TypeMode.TwoPlayer, TypeCharacter.Player_2, TypeEnemy.Crep, 1, "2" },
        { TypeMode.Survival, TypeCharacter.Player, TypeEnemy.Crep, 2, "upgrade+DamagePlayerPlus" },
        { TypeMode.Survival, TypeCharacter.Enemy, TypeEnemy.Crep, 1, "DamageEnemySurvival" },
        { TypeMode.Survival, TypeCharacter.Enemy, TypeEnemy.Boss, 1, "DamageBossSurvival" },
        { TypeMode.Multiplayer, TypeCharacter.Player_2, TypeEnemy.Crep, 3, "roster1" },
        { TypeMode.Multiplayer, TypeCharacter.Enemy, TypeEnemy.Crep, 1, "roster3" },
    };

    [Theory]
    [MemberData(nameof(DamageCases))]
    public void DamageRisesByModeAndSide(TypeMode mode, TypeCharacter side, TypeEnemy typeEnemy, int stored, string added)
    {
        VariableSystem.TypeMode = mode;
        // The bonuses all differ, so a weapon that took the wrong one would miss the expected
        // damage.
        VariableSystem.DamagePlayerPlus = 1.5f;
        VariableSystem.DamageEnemyPlus = 0.7f;
        VariableSystem.DamageBossPlus = 3f;
        VariableSystem.DamageEnemySurvival = 0.4f;
        VariableSystem.DamageBossSurvival = 5f;
        VariableSystem.NameWeaponEnemyInSurvival = NameWeapon.Sword;
        var roster = new GameObject("Roster").AddComponent<MultiplayerManagement>();
        // Damage grows with the id, so id 1 gives 20 and id 3 gives 40, the values behind
        // "roster1" and "roster3".
        for (int i = 0; i < 4; i++)
            roster.listDataElement.Add(new DataElementFindingPlayer { idPlayer = i, damage = 10f * (i + 1), weaponName = NameWeapon.Sword });
        Upgrade(NameWeapon.Sword, stored);
        Weapons.SetWeaponToUse(side, NameWeapon.Sword);

        var template = FighterBuilder.Build(side);
        // The kind of enemy goes on the template, so the clone already has it when it is created.
        template.GetComponent<PlayerProperties>()!.typeEnemy = typeEnemy;
        var fighter = GameObject.Instantiate(template, Vector2.Zero, 0f).GetComponent<PlayerControls>()!;
        // Set before the first step, since the roster entry is found by this id.
        fighter.idPlayer = side == TypeCharacter.Enemy ? 3 : 1;
        fighter.analogicKnob = KnobFactory.CreateClone();
        Host.Step();

        // Levels 2 and 3 add one and a half times the damageBase of their own row: stored level 3
        // reads index 2. Level 1 adds nothing.
        float upgrade = stored >= 2 ? Weapons.GetListPropertiesUpgrade(NameWeapon.Sword)[stored - 1].damageBase * 1.5f : 0f;
        float bonus = added switch
        {
            "DamagePlayerPlus" => 1.5f,
            "upgrade+DamagePlayerPlus" => upgrade + 1.5f,
            "DamageEnemyPlus" => 0.7f,
            "DamageBossPlus" => 3f,
            "2" => 2f,
            "DamageEnemySurvival" => 0.4f,
            "DamageBossSurvival" => 5f,
            "roster1" => 20f,
            "roster3" => 40f,
            _ => throw new ArgumentException(added),
        };
        var weapon = fighter.playerSkills!.weaponCurrent!;
        Assert.Equal(NameWeapon.Sword, weapon.nameWeapon);
        // The bonus is added to the template's damage, so the test holds whatever damage the sword
        // template has.
        Assert.Equal(Template<Swords>(Swords.TemplateName).damage + bonus, weapon.damage, 4);
    }

    public static TheoryData<TypeMode, TypeCharacter, NameWeapon> ChoiceCases => new()
    {
        // mode, side -> the weapon carried (the stored current weapon of every side is the sword)
        { TypeMode.OnePlayer, TypeCharacter.Player, NameWeapon.Sword },
        { TypeMode.OnePlayer, TypeCharacter.Enemy, NameWeapon.Gun },      // the weapon rolled for the level
        { TypeMode.Survival, TypeCharacter.Player, NameWeapon.Sword },
        { TypeMode.Survival, TypeCharacter.Enemy, NameWeapon.Axe },       // the wave's weapon
        { TypeMode.Multiplayer, TypeCharacter.Player, NameWeapon.Sword },
        { TypeMode.Multiplayer, TypeCharacter.Player_2, NameWeapon.Gun }, // the roster entry's weapon
        { TypeMode.TwoPlayer, TypeCharacter.Player_2, NameWeapon.Sword },
    };

    [Theory]
    [MemberData(nameof(ChoiceCases))]
    public void TheHolderArmsTheFighterBeforeItsControlStarts(TypeMode mode, TypeCharacter side, NameWeapon expected)
    {
        VariableSystem.TypeMode = mode;
        // Wave, level and roster name other weapons than the stored sword, so the weapon carried
        // shows which source was used.
        VariableSystem.NameWeaponEnemyInSurvival = NameWeapon.Axe;
        PlayerPrefs.SetString(WeaponSelect.KeyRandomWeaponEnemy(VariableSystem.LevelCurrentIngame), "Gun");
        foreach (var s in new[] { TypeCharacter.Player, TypeCharacter.Player_2, TypeCharacter.Enemy })
            PlayerPrefs.SetString(WeaponSelect.KeyCurrentWeapon(s), "Sword");
        var roster = new GameObject("Roster").AddComponent<MultiplayerManagement>();
        // Entry 0 holds an axe although the multiplayer Player must carry the sword: this proves
        // that the roster is not used for that side.
        roster.listDataElement.Add(new DataElementFindingPlayer { idPlayer = 0, weaponName = NameWeapon.Axe });
        roster.listDataElement.Add(new DataElementFindingPlayer { idPlayer = 1, weaponName = NameWeapon.Gun });

        var fighter = Spawn(side, 0f, stick: false);
        // The id picks the roster entry and has to be in place before the step that arms the
        // fighter.
        fighter.idPlayer = side == TypeCharacter.Player_2 ? 1 : 0;
        Host.Step();

        var skills = fighter.playerSkills!;
        Assert.Equal(expected, skills.nameWeaponCurrent);
        // Exactly one weapon may hang on the fighter; a second one would mean that it was armed
        // twice.
        var weapon = Assert.Single(fighter.GetComponentsInChildren<WeaponController>());
        Assert.Same(weapon, skills.weaponCurrent);
        Assert.Same(fighter.transform, weapon.transform.parent);
        Assert.Same(weapon, fighter.weapon); // the control found it on its own first frame
        Assert.Equal("Weapon" + EnumText.Name(side), weapon.gameObject.tag);
        Assert.Same(fighter.listBody[PlayerControls.ArmDownIndex].rigiBody, weapon.hingeJointWeapon!.connectedBody);
        Assert.Equal(WeaponController.HandAnchor, weapon.hingeJointWeapon.connectedAnchor);
    }

    [Fact]
    public void AnOwnerWithoutALowerArmLeavesTheJointsUnconnected()
    {
        // The owner has a control but no body parts. The weapon finds the control through its
        // parent while it is instantiated, so no step is needed before the asserts.
        var owner = new GameObject("Armless");
        owner.AddComponent<PlayerControls>();
        var weapon = GameObject.Instantiate(WeaponTemplates.Get(Swords.TemplateName)!, owner.transform).GetComponent<WeaponController>()!;
        Assert.NotNull(weapon.playerControls);
        Assert.Null(weapon.hingeJointWeapon!.connectedBody);
    }

    [Theory]
    [InlineData(NameWeapon.Axe, 1)]
    [InlineData(NameWeapon.Axe, 2)]
    [InlineData(NameWeapon.Axe, 3)]
    [InlineData(NameWeapon.Sword, 1)]
    [InlineData(NameWeapon.Sword, 2)]
    [InlineData(NameWeapon.Sword, 3)]
    public void AMeleeKindFiresNothing(NameWeapon kind, int level)
    {
        Upgrade(kind, level);
        var fighter = Arm(TypeCharacter.Player, kind);
        var weapon = fighter.playerSkills!.weaponCurrent!;
        // First a manual use: the stick is held for five steps and let go, which is what fires the
        // skill of a shooting kind.
        Hold(fighter, 0.8f, 0.3f);
        Host.Step(5);
        Release(fighter);
        Host.Step();
        fighter.playerSkills.Skill_1(true, 30f, 1f, 0.25f); // not even an automatic use locks the arm
        Host.Step();
        // The skill is still ready, so neither the release nor the automatic use has spent it.
        Assert.True(weapon.isUseSkill);
        Assert.False(fighter.isSetAngleUseSkill);
        Assert.Empty(All<Bullets>());
    }

    [Fact]
    public void TheAxeSpeedsItsFighterOnceAndPushesHarder()
    {
        var axeTemplate = Template<Axes>(Axes.TemplateName);
        // The sword fighter is the yardstick: its movementForce is the unchanged value.
        var sword = Arm(TypeCharacter.Player, NameWeapon.Sword, -4f);
        var axe = Arm(TypeCharacter.Player_2, NameWeapon.Axe, 4f);
        // One second is about fifty frames, so a speed-up applied on each of them instead of once
        // would be far off the expected product.
        RunSeconds(1f);
        Assert.Equal(sword.movementForce * axeTemplate.speedPlus, axe.movementForce);
        Assert.Equal(axeTemplate.forceWeapon + axeTemplate.forcePlus, WeaponOf<Axes>(axe).forceWeapon);

        // A factor of 1 must leave the force as it is. The axe fighter created next takes it from
        // the template.
        axeTemplate.speedPlus = 1;
        var plain = Arm(TypeCharacter.Enemy, NameWeapon.Axe, 0f);
        Assert.Equal(sword.movementForce, plain.movementForce);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void OnlyALevelThreeAxeFreezesAndAtMostOnceInItsCooldownWhoeverItHits(int level)
    {
        Upgrade(NameWeapon.Axe, level);
        // The extra health keeps the targets alive through 120 contacts.
        VariableSystem.HealthEnemyPlus = 1000f;
        // A fixed seed makes the freeze draws the same on every run.
        GameRandom.InitState(7);
        var targets = new[] { Spawn(TypeCharacter.Enemy, -3f, stick: false), Spawn(TypeCharacter.Enemy, 3f, stick: false) };
        var axe = Loose<Axes>(Axes.TemplateName);
        axe.isForceWithBody = false;
        RunSeconds(0.5f);
        // The loose axe has no fighter and still takes the stored level.
        Assert.Equal(level, axe.level);

        var freezes = new List<float>();
        bool was = false;
        // Each touch is two steps on the target and three away, 5 × 0.02 s.
        for (int touch = 0; touch < 120; touch++) // a new contact every 0.1 s, the two targets in turn, for 12 s
        {
            PutOn(axe, targets[touch % 2], TypeBody.Body);
            Host.Step(2);
            // Records only the moment the flag goes up. It is looked at after both halves of a
            // touch, so that a start or end in either half is noticed.
            if (axe.isFreeze && !was) freezes.Add(Time.time);
            was = axe.isFreeze;
            Park(axe);
            Host.Step(3);
            if (axe.isFreeze && !was) freezes.Add(Time.time);
            was = axe.isFreeze;
        }
        if (level < 3)
        {
            Assert.Empty(freezes);
            Assert.All(targets, t => Assert.False(t.isCrowdControl));
            return;
        }
        Assert.True(freezes.Count >= 4, $"{freezes.Count} freezes in 12 s at three chances in nine per contact");
        // Compares neighbouring starts, whichever target was hit, since the cooldown belongs to
        // the axe and not to the target. The 0.001 absorbs rounding in the clock.
        for (int i = 1; i < freezes.Count; i++)
            Assert.True(freezes[i] - freezes[i - 1] >= axe.timeFreeze - 0.001f, $"freezes at {freezes[i - 1]:0.00} and {freezes[i]:0.00} s");
    }

    [Fact]
    public void AHeldWeaponHurtsAFighterByContactAtMostOnceASecond()
    {
        // Four hits must not kill the target, or the drops would stop early.
        VariableSystem.HealthEnemyPlus = 1000f;
        var target = Spawn(TypeCharacter.Enemy, 0f, stick: false);
        var sword = Loose<Swords>(Swords.TemplateName);
        sword.isForceWithBody = false;
        RunSeconds(0.5f);
        var p = target.playerProperties!;
        var drops = new List<float>();
        float last = p.health;
        for (int i = 0; i < 175; i++) // 3.5 s pressed against the trunk
        {
            // Placed again on every step because the fighter moves; the contact is meant to last,
            // so the repeats come from the cooldown and not from new touches.
            PutOn(sword, target, TypeBody.Body);
            Host.Step();
            if (p.health < last) drops.Add(last - p.health);
            last = p.health;
        }
        Assert.Equal(4, drops.Count); // at 0, 1, 2 and 3 s
        // Each hit is the sword's damage and the bonus of the part it pressed on first: the trunk, or an arm over it.
        Assert.All(drops, d => Assert.Contains(MathF.Round(d - sword.damage, 3), new[] { (float)Body.WeaponDamageBody, Body.WeaponDamageHandLeg }));
    }

    /// <summary>A weapon that records the pushes it takes.</summary>
    sealed class PushProbe : WeaponController
    {
        public readonly List<(float force, Vector2 direction)> Pushes = new();
        /// <summary>
        /// Leaves out the base call, so a push is only noted and does not move the probe.
        /// </summary>
        public override void TakeForce(float force, Vector2 direction, ForceMode2D forceMode2D) => Pushes.Add((force, direction));
    }

    [Fact]
    public void AWeaponPushesAWeaponItMeetsOnceInHalfASecond()
    {
        var sword = Loose<Swords>(Swords.TemplateName);
        sword.rigidbodyWeapon!.position = new Vector2(0f, 20f);
        sword.rigidbodyWeapon.rotation = 60f;
        var go = new GameObject("probe");
        var rb = go.AddComponent<Rigidbody2D>();
        rb.gravityScale = 0f; // dynamic: two kinematic bodies never touch
        go.AddComponent<BoxCollider2D>().size = new Vector2(0.3f, 0.3f);
        var probe = go.AddComponent<PushProbe>();
        probe.rigidbodyWeapon = rb;
        probe.SetTag("WeaponEnemy");
        // A weapon points along its rotation minus 90 degrees. At 60 that is −30 degrees, so the
        // point one unit along the blade lies about 0.87 right of and 0.5 below the sword's
        // position.
        var blade = (Vector2)sword.transform.position + MathfHelper.DegreeToVector2(60f - 90f) * 1f;
        for (int touch = 0; touch < 20; touch++) // a new contact every 0.06 s for 1.2 s
        {
            rb.position = blade;
            // Cleared so that speed gained in the last contact does not carry the probe off the
            // blade.
            rb.velocity = Vector2.Zero;
            Host.Step(2);
            if (touch == 0)
            {
                var (force, direction) = Assert.Single(probe.Pushes);
                // A weapon is pushed with a quarter of the sword's force.
                Assert.Equal(sword.forceWeapon * 0.25f, force, 3);
                Assert.Equal(MathfHelper.DegreeToVector2(60f - 90f).X, direction.X, 3); // along the sword's blade
                Assert.Equal(MathfHelper.DegreeToVector2(60f - 90f).Y, direction.Y, 3);
            }
            if (touch == 7) Assert.Single(probe.Pushes); // 0.42 s in: the cooldown still runs
            rb.position = new Vector2(-30f, 10f);
            Host.Step();
        }
        Assert.Equal(3, probe.Pushes.Count); // at 0, after 0.5 and after 1 s
    }

    [Fact]
    public void ALifeStealWeaponHealsItsOwnerOnceASecondAndNeverOnTheDead()
    {
        VariableSystem.HealthEnemyPlus = 1000f;
        var owner = Arm(TypeCharacter.Player, NameWeapon.Sword, -8f);
        var first = Spawn(TypeCharacter.Enemy, -1.5f, stick: false);
        var second = Spawn(TypeCharacter.Enemy, 1.5f, stick: false);
        var dead = Spawn(TypeCharacter.Enemy, 5f, stick: false);
        var sword = Loose<Swords>(Swords.TemplateName);
        // The loose sword does the touching while its owner stands apart at x = −8, so the healing
        // must go through this field.
        sword.playerControls = owner;
        sword.isLifeSteal = true;
        // With pushing and damage off, a touch leaves only the life steal to measure.
        sword.isForceWithBody = sword.isReduceHealthWithBody = false;
        RunSeconds(0.5f);
        dead.playerProperties!.TakeDamage(10000f, false);
        Assert.True(dead.playerProperties.isDie);
        RunSeconds(2.5f);
        Map.gameStatus = GameStatus.Playing; // one enemy down ends a story match in slow motion: keep it going
        Time.timeScale = 1f;
        var p = owner.playerProperties!;
        // Half health leaves room for two heals below the maximum.
        p.health = p.maxHealth / 2f;
        // The value is a percentage of the owner's maximum: 5 on a maximum of 1000 would give 50.
        float step = sword.valueLifeSteal / 100f * p.maxHealth;

        void Touch(PlayerControls f)
        {
            PutOn(sword, f, TypeBody.Body);
            // A touch takes three steps, 0.06 s in all, so two in a row fall well within one
            // second.
            Host.Step(2);
            Park(sword);
            Host.Step();
        }
        Touch(first);
        Touch(second); // within the second
        Assert.Equal(p.maxHealth / 2f + step, p.health, 3);
        RunSeconds(1f);
        // The second is over, so only the target's death can prevent a heal here. The touch after
        // it heals at once, which shows that touching the dead does not start the cooldown.
        Touch(dead);
        Assert.Equal(p.maxHealth / 2f + step, p.health, 3);
        Touch(second);
        Assert.Equal(p.maxHealth / 2f + 2f * step, p.health, 3);
        Assert.Equal(GameStatus.Playing, Map.gameStatus);
    }

    [Fact]
    public void ThePlayersAimSnapsToAFighterOnlyWhenTheStraightRayFindsNothing()
    {
        Upgrade(NameWeapon.Gun, 1);
        var player = Arm(TypeCharacter.Player, NameWeapon.Gun, -3f);
        var enemy = Arm(TypeCharacter.Enemy, NameWeapon.Gun, 3f);
        RunSeconds(1f);
        var gun = WeaponOf<Guns>(player);
        var enemyGun = WeaponOf<Guns>(enemy);

        // Sets the rotation and asks for the angle without a step between, so physics cannot turn
        // the gun first.
        float Aim(Guns g, float rotation)
        {
            g.rigidbodyWeapon!.rotation = rotation;
            return g.GetAngleByCheckRaycast();
        }
        // Adding 90 turns a direction into a weapon rotation: an enemy straight to the right, at 0
        // degrees, needs a rotation of 90.
        float snapped = MathfHelper.AngleInDegBetweenTwoVector(Hip(player), Hip(enemy)) + 90f;
        Assert.Equal(90f, Aim(gun, 90f), 3);     // straight at the enemy: the ray finds it, no snap
        Assert.Equal(snapped, Aim(gun, 115f), 3); // above the head: the wide cast finds the enemy
        Assert.Equal(160f, Aim(gun, 160f), 3);    // up into the sky: nothing to snap to
        Assert.Equal(-65f, Aim(enemyGun, -65f), 3); // an enemy never snaps
        Assert.NotEqual(-65f, snapped, 1);
    }

    [Fact]
    public void AnAutomaticUseHoldsTheArmActsAfterTheTurnAndLetsGoAfterTheLock()
    {
        var fighter = Arm(TypeCharacter.Player, NameWeapon.Sword);
        var weapon = fighter.playerSkills!.weaponCurrent!;
        int acted = 0;
        // The arguments are the angle, the length of the lock, the delay before the action and the
        // action itself.
        weapon.SetAnglePermanentUseSkill(30f, 1f, 0.25f, () => acted++);
        Assert.True(fighter.isSetAngleUseSkill);
        Assert.Equal(30f, fighter.angleIsUseSkill);
        // The times straddle both limits: 0.22 and 0.28 s around the action at 0.25, then 0.96 and
        // 1.02 s around the release at 1.
        RunSeconds(0.22f);
        Assert.Equal(0, acted);
        RunSeconds(0.06f);
        Assert.Equal(1, acted);
        RunSeconds(0.68f);
        Assert.True(fighter.isSetAngleUseSkill);
        RunSeconds(0.06f);
        Assert.False(fighter.isSetAngleUseSkill);

        weapon.SetAnglePermanentUseSkill(30f, 1f, 0.25f, () => acted++);
        weapon.StopAction(); // the fighter died: neither delay runs, and the lock is let go at once
        Assert.False(fighter.isSetAngleUseSkill);
        // Longer than both delays, so an action that was still pending would have raised the count
        // to 2.
        RunSeconds(1.5f);
        Assert.Equal(1, acted);
        Assert.False(fighter.isSetAngleUseSkill);
    }
}
