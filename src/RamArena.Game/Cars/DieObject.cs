using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Physics;
using RamArena.Engine.Rendering;
using RamArena.Game.App;
using RamArena.Game.Weapons;

namespace RamArena.Game.Cars;

/// <summary>A burning wreck: the destroyed car's body and weapons in a charred material, sliding on with its last velocity.</summary>
public sealed class DieObject : Behaviour
{
    private static readonly Quaternion PictureFacing = Rotations.Euler(45f, 0f, 0f);

    public ParticleSystem? fireParticle;
    public Rigidbody? rigidBody;
    public BoxCollider? boxCollider;
    public Material? dieMaterial;
    public CarModel? carModel;
    public GameObject? itemCircle;
    public Billboard? selectUI;
    public Billboard? itemMainImage;
    public Billboard? itemBoxImage;
    public List<Billboard> listItemImages = new();
    public Billboard? carImage;
    public bool uiLockState;
    public bool uiOnState;
    public CarData? carData;
    public ItemData? itemData;
    public List<ItemData?> listItems = new();
    public int level = -1;
    public ItemRank randomRank;
    public Transform? cameraTransform;
    public bool hiddenBox;

    /// <summary>Dresses the wreck as the destroyed car, where it was, moving as it moved.</summary>
    public void initObject(CarData car, ItemData? front, ItemData? back, ItemData? left, ItemData? right, int dropLevel, Transform target, Vector3 velocity, BoxCollider? carBox, float modelX)
    {
        level = dropLevel;
        hiddenBox = false;
        carData = car;
        fireParticle?.GameObject.SetActive(true);
        fireParticle?.Play();
        carModel?.GameObject.SetActive(true);

        Transform.Position = target.Position;
        Transform.Rotation = target.Rotation;

        listItems = new List<ItemData?> { keep(front), keep(back), keep(left), keep(right) };
        if (carModel != null)
        {
            carModel.initModels(car);
            carModel.initWeapon(CarDirectionType.DIRECTION_TYPE_FRONT, listItems[0]);
            carModel.initWeapon(CarDirectionType.DIRECTION_TYPE_BACK, listItems[1]);
            carModel.initWeapon(CarDirectionType.DIRECTION_TYPE_LEFT, listItems[2]);
            carModel.initWeapon(CarDirectionType.DIRECTION_TYPE_RIGHT, listItems[3]);
            if (dieMaterial != null)
            {
                carModel.setCarMaterial(dieMaterial);
            }

            // the model sits where it sat on the car, so the wreck lies exactly where the car died
            carModel.Transform.LocalPosition = new Vector3(modelX, 0f, 0f);
        }

        itemCircle?.SetActive(false);
        if (selectUI != null)
        {
            selectUI.Color = Color.White;
            selectUI.Transform.LocalScale = Vector3.Zero;
            selectUI.GameObject.SetActive(false);
        }

        itemMainImage?.GameObject.SetActive(false);
        itemBoxImage?.GameObject.SetActive(false);

        if (rigidBody != null)
        {
            rigidBody.Velocity = velocity;
        }

        if (boxCollider != null)
        {
            boxCollider.Enabled = true;
            if (carBox != null)
            {
                boxCollider.Size = carBox.Size;
                boxCollider.Center = carBox.Center;
            }
        }
    }

    /// <summary>Lets the wreck fall off the field: gravity on and nothing held.</summary>
    public void dropOff()
    {
        if (rigidBody != null)
        {
            rigidBody.UseGravity = true;
            rigidBody.GroundHeight = null;
            rigidBody.Constraints = RigidbodyConstraints.None;
        }
    }

    protected override void Update()
    {
        face(itemMainImage);
        face(itemBoxImage);
        face(selectUI);
        face(carImage);
    }

    private static void face(Billboard? picture)
    {
        if (picture != null)
        {
            picture.Transform.Rotation = PictureFacing;
        }
    }

    // an empty slot, the mace and the sound items leave nothing to burn
    private static ItemData? keep(ItemData? item) => ItemUtils.isMountable(item) ? item : null;
}
