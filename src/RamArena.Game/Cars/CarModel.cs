using System.Collections.Generic;
using Microsoft.Xna.Framework;
using RamArena.Engine;
using RamArena.Engine.Rendering;
using RamArena.Engine.Tweening;
using RamArena.Game.App;
using RamArena.Game.Garage;
using RamArena.Game.Weapons;

namespace RamArena.Game.Cars;

/// <summary>The look of a car: its body mesh, the four weapon meshes, skid marks and the stun stars.</summary>
public sealed class CarModel : Behaviour
{
    public GameObject? starObject;
    public Material? normalCarMaterial;
    public Material? bossCarMaterial;
    public List<SkidObject> listSkids = new();
    public ParticleSystem? skidParticle;
    public GameObject? carModel;
    public MeshObject? carMeshObject;
    public List<GameObject> listWeaponModels = new();
    public List<MeshObject> listWeaponMeshes = new();
    public MeshRenderer? outline;
    public CarType selectCarType;

    private bool meshesFound;
    private Tween? starTween;

    public void initModels(CarData data)
    {
        if (!meshesFound)
        {
            meshesFound = true;
            carMeshObject = carModel?.GetComponent<MeshObject>();
            listWeaponMeshes.Clear();
            foreach (var weapon in listWeaponModels)
            {
                if (weapon.GetComponent<MeshObject>() is { } mesh)
                {
                    listWeaponMeshes.Add(mesh);
                }
            }
        }

        initCarModel(data.getCarType(), data.getCarIndex(), data.getBossType());
        initSkid(data.getCarType());
        if (starObject != null)
        {
            var h = bodyWorldSize().Y;
            starObject.Transform.LocalPosition = new Vector3(0f, h + 1f, 0f);
        }
    }

    public void initCarModel(CarType type, int index, BossType boss)
    {
        selectCarType = type;
        if (carMeshObject == null)
        {
            return;
        }

        carMeshObject.initObject(CarUtils.getCarPath(type, index, boss));
        outline = carMeshObject.outline;
        var material = boss != BossType.BOSS_NONE ? bossCarMaterial : normalCarMaterial;
        if (material != null)
        {
            carMeshObject.setMaterial(material);
        }
    }

    public void initSkid(CarType type)
    {
        var points = CarUtils.getSkidMarkPositions(type);
        for (var i = 0; i < points.Count && i < listSkids.Count; i++)
        {
            listSkids[i].Transform.LocalPosition = points[i];
        }

        skidParticle?.Stop();
    }

    public void initWeapon(CarDirectionType slot, ItemData? item)
    {
        var mesh = getCarWeaponMesh(slot);
        var weapon = getWeapon((int)slot);
        if (mesh == null || weapon == null)
        {
            return;
        }

        if (item == null)
        {
            mesh.initObject(null);
            return;
        }

        var type = item.getItemType();
        var p = ItemPositions.getItemPosition(selectCarType, type, slot);
        mesh.initObject(ItemUtils.getItemPath(type, item.getItemRank(), false));
        if (p is { Count: 3 })
        {
            weapon.Transform.LocalPosition = p[0];
            weapon.Transform.LocalRotation = Rotations.Euler(p[1]);
            weapon.Transform.LocalScale = p[2] * 10f;
        }
    }

    public MeshObject? getCarWeaponMesh(CarDirectionType slot)
    {
        var i = (int)slot;
        return i >= 0 && i < listWeaponMeshes.Count ? listWeaponMeshes[i] : null;
    }

    public GameObject? getWeapon(int index) => index >= 0 && index < listWeaponModels.Count ? listWeaponModels[index] : null;

    public MeshObject? getCarMeshObject() => carMeshObject;

    public void drawSkid(bool state, bool particle)
    {
        foreach (var skid in listSkids)
        {
            skid.drawSkid(state);
        }

        if (skidParticle == null)
        {
            return;
        }

        if (particle)
        {
            if (!skidParticle.IsPlaying)
            {
                skidParticle.Play();
            }
        }
        else
        {
            skidParticle.Stop();
        }
    }

    public void outlineColor(Color c)
    {
        carMeshObject?.setOutlineColor(c);
        foreach (var mesh in listWeaponMeshes)
        {
            mesh.setOutlineColor(c);
        }
    }

    public void setCarMaterial(Material m)
    {
        carMeshObject?.setMaterial(m);
        foreach (var mesh in listWeaponMeshes)
        {
            mesh.setMaterial(m);
        }
    }

    /// <summary>Drops the shadow pass (the second material) of the body and every weapon.</summary>
    public void removeShadow()
    {
        carMeshObject?.meshRenderer?.RemoveMaterialAt(1);
        foreach (var mesh in listWeaponMeshes)
        {
            mesh.meshRenderer?.RemoveMaterialAt(1);
        }
    }

    public void OnStarObject()
    {
        if (starObject == null)
        {
            return;
        }

        starObject.SetActive(true);
        if (starTween != null)
        {
            // the spin is kept and played again: a stun makes no new tween
            starTween.Kill();
            starTween.Replay();
            return;
        }

        starTween = starObject.Transform.DOLocalRotate(new Vector3(0f, 0f, 360f), 3f, RotateMode.FastBeyond360)
            .SetRelative()
            .SetEase(Ease.Linear)
            .SetLoops(-1);
    }

    public void OffStarObject()
    {
        starTween?.Kill();
        starObject?.SetActive(false);
    }

    /// <summary>The size of the body mesh's bounding box in world units; zero without a mesh.</summary>
    public Vector3 bodyWorldSize()
    {
        var renderer = carMeshObject?.meshRenderer;
        if (renderer?.Mesh == null)
        {
            return Vector3.Zero;
        }

        var b = renderer.Mesh.Bounds;
        return (b.Max - b.Min) * renderer.Transform.LossyScale;
    }
}
