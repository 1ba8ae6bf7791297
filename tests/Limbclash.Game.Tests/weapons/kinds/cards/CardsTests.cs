/*
 * Throws cards in a simulated world and checks the cycle of types per level and the effect of each
 * type: 1 burns, 2 stuns, 3 pins the hip to a portal. Dealer arms the thrower, and HitWith forces
 * a type, waits for the card's collider and lays the card on a target, so the effect tests do not
 * depend on aim or flight. Effects run on after the hit and are sampled by stepping the world with
 * Run. Some tests then stop the thrower's actions or destroy the target to see which effects end
 * with whom.
 */
using System.Numerics;
using Limbclash.Engine;
using Limbclash.Game.Fighter;
using Limbclash.Game.State;
using Limbclash.Game.Weapons;

namespace Limbclash.Game.Tests;

/// <summary>The cards: the card types by level, the faces in hand, and what each type does to the fighter it strikes.</summary>
public class CardsTests : SkillFixture
{
    (PlayerControls owner, Cards cards) Dealer(int level, float x = -8f)
    {
        // The level must be set before the weapon is handed out; the check below guards that
        // order.
        Upgrade(NameWeapon.Cards, level);
        var owner = Arm(TypeCharacter.Enemy, NameWeapon.Cards, x);
        var cards = WeaponOf<Cards>(owner);
        Assert.Equal(level, cards.level);
        return (owner, cards);
    }

    [Theory]
    // level, the types of five throws, the throw force
    [InlineData(1, new[] { 1, 1, 1, 1, 1 }, 1500f)]
    [InlineData(2, new[] { 1, 2, 1, 2, 1 }, 2000f)]
    [InlineData(3, new[] { 1, 2, 3, 1, 2 }, 2500f)]
    public void EachLevelThrowsItsCycleOfTypesAndShowsTheNextFaceAfterTheReload(int level, int[] types, float force)
    {
        var (_, cards) = Dealer(level);
        Assert.Equal(force, cards.forceSkill);
        Assert.Same(cards.listSprCard[0], cards.spriteRenderer!.sprite);
        for (int i = 0; i < types.Length; i++)
        {
            // Read before the throw, since the card has to keep the aim of that moment.
            float a = cards.GetAngleByCheckRaycast();
            cards.Skill_1(false, 0f, 1f, 0.25f);
            var card = Assert.Single(New<BulletCard>());
            Assert.Equal(types[i], card.indexSkill);
            Assert.Equal(cards.damage, card.damage);
            Assert.True(MathF.Abs(Mathf.DeltaAngle(card.transform.rotation, a)) < 1e-3f);
            Assert.False(cards.spriteRenderer.enabled, "the hand is empty");
            Host.Step();
            var heading = Vector2.Normalize(card.rigibodyBullet!.velocity);
            // The flight direction is the aim turned back by 90 degrees. A dot product above 0.99
            // allows about 8 degrees between the two.
            Assert.True(Vector2.Dot(heading, MathfHelper.DegreeToVector2(a - 90f)) > 0.99f, "the card flies along the aim");
            // One step has already run, so this ends one short of the reload and the single step
            // after it must make the weapon ready. With a reload of 50 steps: 1 + 48 = 49,
            // blocked, then 50, ready.
            Host.Step(Frames(cards.timeReloadSkill) - 2);
            Assert.False(cards.isUseSkill);
            Host.Step(1);
            Assert.True(cards.isUseSkill);
            Assert.True(cards.spriteRenderer.enabled);
            // Types count from 1 and wrap after LastType. With a LastType of 3, type 2 gives 2 % 3
            // + 1 = 3 and type 3 gives 3 % 3 + 1 = 1; the list of faces counts from 0, hence the
            // minus one.
            int next = types[i] % cards.LastType + 1;
            Assert.Same(cards.listSprCard[next - 1], cards.spriteRenderer.sprite);
        }
    }

    /// <summary>Throws a card of a type and puts it on the fighter's trunk once its collider is on.</summary>
    BulletCard HitWith(Cards cards, int type, PlayerControls target)
    {
        // Setting the index overrides the cycle, so a test gets the type it asks for whatever was
        // thrown before.
        cards.indexSkill = type;
        cards.Skill_1(false, 0f, 1f, 0.25f);
        var card = Assert.Single(New<BulletCard>());
        // The card cannot touch anything until its collider comes on, so it is moved onto the
        // target only after that delay and one spare step.
        Host.Step(Frames(BulletCard.ColliderDelay) + 1);
        Assert.True(card.BoxCollider2D_!.enabled);
        Place(card.rigibodyBullet!, Part(target, TypeBody.Body).transform.position);
        Host.Step(2);
        return card;
    }

    [Fact]
    public void ABurningCardDealsTwoPlainTicksHalfASecondAndASecondAndAHalfAfterTheHit()
    {
        var (_, cards) = Dealer(1);
        var target = Target(0f);
        var card = HitWith(cards, 1, target);
        Assert.False(card.IsAlive);
        float afterHit = target.playerProperties!.health;
        Assert.True(afterHit < 1000f, "the card's own hit hurts");
        Assert.True(target.particlePlayer!.psReduceHealthFire!.gameObject.activeSelf);
        var health = new List<float>();
        // The running sums of the gaps put one sample before and one after each tick, and the last
        // sample a second later shows that no third tick follows. Each tick takes 2 health.
        foreach (float gap in new[] { 0.4f, 0.2f, 0.8f, 0.2f, 1f }) { Run(gap); health.Add(target.playerProperties.health); }
        // at 0.44, 0.64, 1.44, 1.64 and 2.64 s after the hit
        Assert.Equal([afterHit, afterHit - 2f, afterHit - 2f, afterHit - 4f, afterHit - 4f], health);
        Assert.False(target.isCrowdControl);
    }

    [Fact]
    public void AStunningCardStunsForASecondWithItsThunder()
    {
        var (_, cards) = Dealer(2);
        var target = Target(0f);
        HitWith(cards, 2, target);
        Assert.True(target.particlePlayer!.psThunder!.gameObject.activeSelf);
        // HitWith has already run two steps since laying the card on the target, so they are added
        // to the stun time measured from here.
        Assert.InRange(StunnedFor(target) + 2 * Step, Cards.StunSeconds - 0.05f, Cards.StunSeconds + 0.05f);
    }

    [Fact]
    public void APinningCardHoldsTheHipAtThePortalForTwoSeconds()
    {
        var (_, cards) = Dealer(3);
        var target = Target(0f);
        HitWith(cards, 3, target);
        var portal = Assert.Single(All<CardPortal>());
        var joint = target.hipPlayer!.GetComponent<FixedJoint2D>();
        Assert.NotNull(joint);
        Assert.Same(portal.rigidbodyPortal, joint.connectedBody);
        // The hard push gives the joint something to resist; a fighter that merely stood still
        // would pass the distance check without being held.
        target.TakeForce(20000f, Vector2.UnitX, ForceMode2D.Force);
        Run(1.8f);
        Assert.True(Vector2.Distance(Hip(target), portal.transform.position) < 0.3f, "the hip is held at the portal");
        // Brings the total from about 1.8 to 2.1 s, past the two seconds of the pin, when both
        // joint and portal must be gone.
        Run(0.3f);
        Assert.False(joint.IsAlive);
        Assert.False(portal.IsAlive);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ACardOnAFighterWithNoMoreHealthThanItsDamageHasNoEffect(int type)
    {
        var (_, cards) = Dealer(3);
        var target = Target(0f);
        cards.damage = 5f;
        // Health equal to the damage is the edge case: the effect needs more health than the
        // damage, so 5 against 5 gives none.
        target.playerProperties!.health = 5f;
        target.playerProperties.isStartTakeDamage = false;
        HitWith(cards, type, target);
        // Read after the hit, so the hit itself may cost health; only a later loss would betray a
        // burn.
        float after = target.playerProperties.health;
        Run(2f);
        Assert.Equal(after, target.playerProperties.health);
        Assert.False(target.isCrowdControl);
        Assert.Empty(All<CardPortal>());
    }

    [Fact]
    public void ACardThatTouchesNothingIsGoneThreeSecondsAfterTheThrow()
    {
        var (_, cards) = Dealer(1);
        cards.Skill_1(false, 0f, 1f, 0.25f);
        var card = Assert.Single(New<BulletCard>());
        card.rigibodyBullet!.velocity = Vector2.Zero;
        Place(card.rigibodyBullet, new Vector2(30f, 20f));
        // Stops just short of the card's lifetime to see it still there, and the four steps after
        // that cross the limit.
        Host.Step(Frames(BulletCard.LifeSeconds) - 2);
        Assert.True(card.IsAlive);
        Host.Step(4); // its first frame was one after the throw
        Assert.False(card.IsAlive);
    }

    [Fact]
    public void TheOwnersDeathCancelsAPendingBurnTickButNotThePortalsRelease()
    {
        var (_, cards) = Dealer(3);
        var burnt = Target(-2f);
        var pinned = Target(4f);
        HitWith(cards, 1, burnt);
        float afterHit = burnt.playerProperties!.health;
        Run(0.6f);
        Assert.Equal(afterHit - 2f, burnt.playerProperties.health);
        Run(0.5f); // the card in hand is back
        HitWith(cards, 3, pinned);
        // Falls between the burn's ticks at 0.5 and 1.5 s, with the pin just begun, so one call
        // shows both outcomes: the second tick never comes, yet the joint is released about two
        // seconds after the pin.
        cards.StopAction(); // the card thrower died
        Run(1.5f);
        Assert.Equal(afterHit - 2f, burnt.playerProperties.health);
        Run(0.6f);
        Assert.Null(pinned.hipPlayer!.GetComponent<FixedJoint2D>());
    }

    [Fact]
    public void ABurnOrAPinOnAFighterThatIsDestroyedEndsQuietly()
    {
        var (_, cards) = Dealer(3);
        var burnt = Target(-2f);
        var pinned = Target(4f);
        HitWith(cards, 1, burnt);
        // Lets the first tick pass and the hand refill, and leaves the second tick pending when
        // the fighters are destroyed.
        Run(1.2f);
        HitWith(cards, 3, pinned);
        var portal = Assert.Single(All<CardPortal>());
        GameObject.Destroy(burnt.gameObject); // survival takes the dead away
        GameObject.Destroy(pinned.gameObject);
        Run(2.5f);
        Assert.Empty(Runtime.Current.Exceptions);
        Assert.False(portal.IsAlive);
    }

    [Fact]
    public void TwoBurnsKeepTheirOwnTargets()
    {
        var (_, cards) = Dealer(1);
        var first = Target(-2f);
        var second = Target(4f);
        cards.StartBloodHealthFire(Part(first, TypeBody.Body));
        // The second burn starts before the first has ticked. If both shared one target, the first
        // fighter would be spared; instead each loses two ticks of 2, 1000 - 4 = 996. The leg
        // shows that a burn can start from a part other than the trunk.
        Run(0.2f);
        cards.StartBloodHealthFire(Part(second, TypeBody.Leg_Down));
        Run(2f);
        Assert.Equal(996f, first.playerProperties!.health);
        Assert.Equal(996f, second.playerProperties!.health);
    }
}
