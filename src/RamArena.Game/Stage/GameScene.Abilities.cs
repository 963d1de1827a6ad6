using System.Collections;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Game.Abilities;
using RamArena.Game.App;

namespace RamArena.Game.Stage;

public sealed partial class GameScene
{
    /// <summary>The car index whose three models bring abilities of their own.</summary>
    public const int SPECIAL_CAR_INDEX = 10;

    /// <summary>Makes the ability's object under the ability root and puts it on the car.</summary>
    public AbilityBase? activeAbility(AbilityType type)
    {
        var player = playerComponent;
        var template = Resources.LoadTemplate(AbilityUtils.getAbilityObjectName(type));
        if (player == null || template == null)
        {
            Debug.LogWarning("no ability object for " + type);
            return null;
        }

        var go = GameObject.Instantiate(template, AbilityRootObject);
        go.Transform.LocalPosition = Microsoft.Xna.Framework.Vector3.Zero;
        var ability = go.GetComponent<AbilityBase>()!;
        ability.type = type;
        ability.initAbility(player, player.getFrontItem(), player.getBackItem());
        player.addAbility(ability);
        return ability;
    }

    // the run's abilities, in the order they were gained
    private void replayAbilities()
    {
        foreach (var type in playerDataManager!.getAbilityCurrent())
        {
            activeAbility(type);
        }
    }

    // the three special cars bring abilities of their own, made again at every stage start
    private void specialCarAbilities()
    {
        var car = playerComponent!.getCarData();
        if (car == null || car.getCarIndex() != SPECIAL_CAR_INDEX)
        {
            return;
        }

        var run = playerDataManager!;
        switch (car.getCarType())
        {
            case CarType.TYPE_SMALL:
                activeAbility(AbilityType.CREATE_FIRE_WAY);
                run.removeAbilityByDeck(AbilityType.CREATE_FIRE_WAY);
                break;
            case CarType.TYPE_MIDDLE:
                activeAbility(AbilityType.ALL_NOTDAMAGE_PERCENT_TIME);
                run.removeAbilityByDeck(AbilityType.ALL_NOTDAMAGE_PERCENT_TIME);
                break;
            case CarType.TYPE_BIG:
                activeAbility(AbilityType.IMMUNITY_SLOW_DUMP);
                activeAbility(AbilityType.LEGENDARY_BIG);
                break;
        }
    }

    /// <summary>
    /// Offers a pending ability choice with the car stopped. Once the player picks, the next
    /// pending choice follows a second later; a chain begun at the first touch starts the
    /// enemies after its last choice.
    /// </summary>
    private void getRotateNewAbility(bool startEnemy)
    {
        // a stage begun without a run from the garage has no deck: there is nothing to offer
        if (playerDataManager!.getAbilityDeck().Count == 0)
        {
            choiceUsed(startEnemy);
            return;
        }

        stopCar = true;
        playerComponent!.stopCar();
        audioPlayerDrift?.DOFade(0f, 1f);
        gameUI!.onNewAbility(playerDataManager!.getAbilityDeck().ToArray(), type => abilityChosen(type, startEnemy));
    }

    private void abilityChosen(AbilityType type, bool startEnemy)
    {
        var run = playerDataManager!;
        activeAbility(type);
        gameUI!.actionGetSkillUI(AbilityUtils.getTypeByTextTag(type), AbilityUtils.getTypeByTextAccountTag(type));
        run.addCurrentAbility(type);
        stopCar = false;
        moveDirection = 0f;
        soundManager!.playSound("selectAbility");
        choiceUsed(startEnemy);
    }

    private void choiceUsed(bool startEnemy)
    {
        var run = playerDataManager!;
        run.minusAbilityState();
        if (run.getAbilityState() > 0)
        {
            StartCoroutine(updateNextAbility(startEnemy));
        }
        else if (startEnemy)
        {
            startEnemyCreate();
        }
    }

    private IEnumerator updateNextAbility(bool startEnemy)
    {
        yield return new WaitForSeconds(1f);
        getRotateNewAbility(startEnemy);
    }
}
