using System.Collections;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Tweening;
using RamArena.Game.App;
using RamArena.Game.Cars;
using RamArena.Game.Map;
using RamArena.Game.Weapons;

namespace RamArena.Game.Stage;

public sealed partial class GameScene
{
    protected override void Start()
    {
        // 1. where we are
        sceneChangeManager = SceneChangeManager.Instance!;
        homeIndex = sceneChangeManager.homeIndex;
        worldCount = sceneChangeManager.WorldIndex;
        stageCount = sceneChangeManager.StageIndex;
        bossStage = isBossStage(stageCount);
        soundManager = SoundManager.Instance!;
        playerDataManager = PlayerDataManager.Instance!;

        // 2. the world
        var world = GameObject.Instantiate(WorldRegistry.WorldPrefix + worldCount);
        worldObject = world.GetComponentInChildren<MapObject>(true);
        doorLockCollider = world.Transform.Find("DoorLockCollider")?.GameObject;

        // 3. the stage always works on the stored save
        dataManager = DataManager.Instance!;
        dataManager.initDropItemList();
        dataManager.loadData();
        dataManager.firstGamePlay = true;

        // 4-6. the car from the selected car and copies of the selected items
        var player = playerComponent!;
        var startAngle = homeIndex != 0 ? 0f : 180f;
        player.startModelAngle = startAngle;
        gameUI!.startControlAngle = startAngle;
        player.initObjectData(
            dataManager.getSelectCarData()!,
            Copy(dataManager.getSelectLeftItem()),
            Copy(dataManager.getSelectRightItem()),
            Copy(dataManager.getSelectFrontItem()),
            Copy(dataManager.getSelectBackItem()),
            Copy(dataManager.getSelectSoundItem()));
        player.setDamageCallback(() => gameUI.cameraActionOnOff(DamageColor, 0.2f));
        player.setLowHPCallback(() => gameUI.cameraActionOn(LowHpColor, 0.65f));
        player.setHighHPCallback(() => gameUI.cameraActionOff(LowHpColor, 0.65f));
        player.setColorCameraCallback(color => gameUI.cameraActionOnOff(color, 0.65f));

        // 7. the stage's managers
        enemyManager = EnemyManager.Instance!;
        enemyManager.initManager();
        particleManager = ParticleManager.Instance!;
        particleManager.initManager();
        particleManager.initGameSceneParticles();
        healManager = HealManager.Instance!;
        healManager.initManager();
        audioPlayerDrift = soundManager.getSound("drift");
        dieObjectManager = DieObjectManager.Instance!;
        dieObjectManager.initManager();
        dieObjectManager.setCreateDieCallback(killEnemy);
        DamageUIManager.Instance!.initManager();

        // 10. the hit points the run carried over
        var max = player.getMaxHP();
        player.trueDamage(max - (int)(playerDataManager.getHP() * max));

        // 11. the run's experience
        gameUI.updateXPprogress(playerDataManager.getNowXP() / playerDataManager.getMaxXP(), playerDataManager.getLevel(), false);
        gameUI.updateLevel(playerDataManager.getLevel());

        // 12. touch, held back until the overlay is gone
        touchEvent = new TouchEvent { mainCamera = mainCamera };
        touchEvent.setTouchBegan((hits, position) => onTouchBegan(position.position));
        touchEvent.setTouchMoved((hits, position) => onTouchMoved(position.position));
        touchEvent.setTouchEnded((hits, position) => onTouchEnded());
        touchEvent.setEnabled(false);

        // 14. the black overlay lifts after a second
        if (sceneOutUI != null && sceneOutBlack != null)
        {
            sceneOutUI.SetActive(true);
            sceneOutBlack.Color = Color.Black;
            var overlay = sceneOutUI;
            sceneOutBlack.DOFade(0f, 0.2f).SetDelay(1f).OnComplete(() => overlay.SetActive(false));
        }

        // 15. the goal and the stage map
        goalCount = ItemBalance.getEnemyCreateCount(worldCount, stageCount);
        if (!bossStage)
        {
            var map = Resources.LoadTemplate(WorldRegistry.MapPrefix + playerDataManager.getStageIndex());
            map?.Create();
        }

        // 16. the display
        touchEvent.setEnabled(true);
        gameUI.updateKillCount(0, goalCount);
        gameUI.bossUIKillCount(bossStage);
        gameUI.setWorldCount(worldCount, stageCount);

        // nothing moves until the first touch: say so, and how to steer
        gameUI.showSteerHint();

        // 17-18
        StartCoroutine(startStageUI());
        nowAngle = player.startModelAngle;

        // 20
        dataManager.saveData();
    }

    /// <summary>The stage track of a sound item: "bgm1" to "bgm6", or "bgm0" without one.</summary>
    public static string stageMusic(int n) => "bgm" + n;

    private static ItemData? Copy(ItemData? item) => item == null ? null : new ItemData(item);

    private IEnumerator startStageUI()
    {
        yield return new WaitForSeconds(1f);
        gameUI!.actionStageStart(stageCount);
        var run = playerDataManager!;
        if (!run.getPlayBGM())
        {
            run.setPlayBGM(true);
            var sound = dataManager!.getSelectSoundItem();
            var n = sound == null ? 0 : (int)sound.getItemType() - 9;
            soundManager!.playBGM(stageMusic(n));
        }
    }
}
