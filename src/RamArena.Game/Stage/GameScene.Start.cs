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
        // which world, stage and home the scene flow brought us
        sceneChangeManager = SceneChangeManager.Instance!;
        homeIndex = sceneChangeManager.homeIndex;
        worldCount = sceneChangeManager.WorldIndex;
        stageCount = sceneChangeManager.StageIndex;
        bossStage = isBossStage(stageCount);
        soundManager = SoundManager.Instance!;
        playerDataManager = PlayerDataManager.Instance!;

        // the world with its walls and door
        var world = GameObject.Instantiate(WorldRegistry.WorldPrefix + worldCount);
        worldObject = world.GetComponentInChildren<MapObject>(true);
        doorLockCollider = world.Transform.Find("DoorLockCollider")?.GameObject;

        // the stage always works on the stored save
        dataManager = DataManager.Instance!;
        dataManager.initDropItemList();
        dataManager.loadData();
        dataManager.firstGamePlay = true;

        // the car from the selected car and copies of the selected items, facing its start heading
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
        gameUI.readyCameraActions(0.2f, 0.65f);

        // the stage's managers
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
        initMapStones();

        // the run's abilities come back onto the new car
        replayAbilities();

        // the hit points the run carried over
        var max = player.getMaxHP();
        player.trueDamage(max - (int)(playerDataManager.getHP() * max));

        // the run's experience
        gameUI.updateXPprogress(playerDataManager.getNowXP() / playerDataManager.getMaxXP(), playerDataManager.getLevel(), false);
        gameUI.updateLevel(playerDataManager.getLevel());

        // touch input, off while the rest of the stage is set up; the stage steers by where the
        // finger is, never by what lies under it, so it casts no ray
        touchEvent = new TouchEvent { mainCamera = mainCamera, castHits = false };
        touchEvent.setTouchBegan((hits, position) => onTouchBegan(position.position));
        touchEvent.setTouchMoved((hits, position) => onTouchMoved(position.position));
        touchEvent.setTouchEnded((hits, position) => onTouchEnded());
        touchEvent.setEnabled(false);

        specialCarAbilities();

        // the black overlay lifts after a second
        if (sceneOutUI != null && sceneOutBlack != null)
        {
            sceneOutUI.SetActive(true);
            sceneOutBlack.Color = Color.Black;
            var overlay = sceneOutUI;
            sceneOutBlack.DOFade(0f, 0.2f).SetDelay(1f).OnComplete(() => overlay.SetActive(false));
        }

        // the goal and the stage map
        goalCount = ItemBalance.getEnemyCreateCount(worldCount, stageCount);
        if (!bossStage)
        {
            var map = Resources.LoadTemplate(WorldRegistry.MapPrefix + playerDataManager.getStageIndex());
            map?.Create();
        }

        // touch on, and the counters of the display
        touchEvent.setEnabled(true);
        gameUI.updateKillCount(0, goalCount);
        gameUI.bossUIKillCount(bossStage);
        gameUI.setWorldCount(worldCount, stageCount);

        // nothing moves until the first touch: say so, and how to steer; a new player's first stage says it with its tutorial
        if (dataManager.tutorialCount == 2 && tutorial3 != null)
        {
            dataManager.tutorialCount = 3;
            tutorialState = true;
            tutorial3.resumeCall = onResume;
            tutorial3.startTutorial();
        }
        else
        {
            gameUI.showSteerHint();
        }

        // the stage banner and the music after a second; the steering starts from the car's heading.
        // A track that will play is read now, as the stage comes up, and not a second into play
        if (soundManager.bgmState && !playerDataManager.getPlayBGM())
        {
            soundManager.preload(stageMusic(selectedTrack()));
        }

        StartCoroutine(startStageUI());
        nowAngle = player.startModelAngle;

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
            soundManager!.playBGM(stageMusic(selectedTrack()));
        }
    }

    // the sound item picks the track: none plays "bgm0"
    private int selectedTrack()
    {
        var sound = dataManager!.getSelectSoundItem();
        return sound == null ? 0 : (int)sound.getItemType() - 9;
    }
}
