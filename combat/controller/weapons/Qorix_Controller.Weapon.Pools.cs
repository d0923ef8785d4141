using Dorsk.Engine;

namespace QorixToolkit;

public sealed partial class Qorix_Controller
{
    public sealed partial class Weapon
    {
        /// <summary>How many effect objects a pool starts with.</summary>
        public const int EffectPoolSize = 3;

        /// <summary>Every graphic's object, then the drop object and the reload, parry and block effect pools.</summary>
        public void CreateObjectPools()
        {
            foreach (var graphic in weaponGraphics) graphic?.CreateGraphicObject(false);
            CreateWeaponDropObject(false);
            CreateWeaponReloadingObjects(false);
            CreateWeaponParryEffectObjects(false);
            CreateWeaponBlockEffectObjects(false);
        }

        /// <summary>Destroys the graphic objects and the drop object and forgets the effect pools.</summary>
        public void ClearObjectPools()
        {
            foreach (var graphic in weaponGraphics) graphic?.ClearGraphicObject();
            ClearWeaponDropObject();
            weaponReloadPool.Clear();
            weaponParryEffectPool.Clear();
            weaponBlockEffectPool.Clear();
        }

        /// <summary>Parks every graphic object.</summary>
        public void DisableWeaponGraphics()
        {
            foreach (var graphic in weaponGraphics) graphic?.DisableGraphicObject();
        }

        /// <summary>The pooled graphic object of each weapon graphic, in order; missing ones as none.</summary>
        public List<SceneObject?> GetWeaponGraphics()
        {
            var result = new List<SceneObject?>(weaponGraphics.Count);
            foreach (var graphic in weaponGraphics) result.Add(graphic?.GetWeaponPoolObject());
            return result;
        }

        public List<Qorix_AnimationsRunner> GetWeaponAnimationRunners()
        {
            var result = new List<Qorix_AnimationsRunner>();
            foreach (var graphic in weaponGraphics)
            {
                if (graphic?.GetAnimationRunner() is { } runner) result.Add(runner);
            }
            return result;
        }

        public List<Animator> GetWeaponAnimators()
        {
            var result = new List<Animator>();
            foreach (var graphic in weaponGraphics)
            {
                if (graphic?.GetAnimator() is { } animator) result.Add(animator);
            }
            return result;
        }

        public SceneObject? CreateWeaponReloadingObjects(bool CreateOne) =>
            FillEffectPool(weaponReloadPool, UseWeaponAmmo && useWeaponReload && useReloadWeaponAesthetics, reloadWeaponGraphic, reloadWeaponSubGraphic, CreateOne);

        public SceneObject? CreateWeaponParryEffectObjects(bool CreateOne) =>
            FillEffectPool(weaponParryEffectPool, enableWeaponParry && useWeaponParryAesthetics, weaponParryEffectGraphic, weaponParryEffectSubGraphic, CreateOne);

        public SceneObject? CreateWeaponBlockEffectObjects(bool CreateOne) =>
            FillEffectPool(weaponBlockEffectPool, enableWeaponBlock && useWeaponBlockAesthetics, weaponBlockEffectGraphic, weaponBlockEffectSubGraphic, CreateOne);

        /// <summary>
        /// Fills an empty pool with three objects (one more with <paramref name="CreateOne"/>) when the effect is on and
        /// has a graphic, answering the last made; otherwise a random parked object of the pool, or none.
        /// </summary>
        static SceneObject? FillEffectPool(List<SceneObject> pool, bool effectOn, Qorix_GameObjectReference graphic, Qorix_GameObjectReference subGraphic, bool CreateOne)
        {
            if ((pool.Count == 0 || CreateOne) && effectOn && graphic.GameObject is { } template)
            {
                SceneObject? last = null;
                int count = CreateOne ? 1 : EffectPoolSize;
                for (int i = 0; i < count; i++)
                {
                    last = MakeEffectObject(template, subGraphic.GameObject);
                    Qorix_Utilities.PoolObject(last, 0f);
                    pool.Add(last);
                }
                return last;
            }
            return Qorix_Utilities.TakeRandomInactive(pool);
        }

        static SceneObject MakeEffectObject(SceneObject template, SceneObject? subTemplate)
        {
            var obj = SceneObject.Instantiate(template);
            obj.Name = template.Name;
            if (subTemplate is not null)
            {
                var child = SceneObject.Instantiate(subTemplate, obj.Transform.Position, obj.Transform.Rotation, obj.Transform);
                child.Name = subTemplate.Name;
            }
            return obj;
        }

        /// <summary>The pooled drop object (made once), or with <paramref name="CreateOne"/> an extra, unpooled one.</summary>
        public SceneObject? CreateWeaponDropObject(bool CreateOne)
        {
            if (!CreateOne && weaponDropObjectPool) return weaponDropObjectPool;
            if (weaponDropObject.GameObject is not { } template) return null;
            var obj = SceneObject.Instantiate(template);
            obj.Name = template.Name;
            if (CreateOne) return obj;
            Qorix_Utilities.PoolObject(obj, 0f);
            weaponDropObjectPool = obj;
            return obj;
        }

        public void ClearWeaponDropObject()
        {
            if (weaponDropObjectPool) EngineObject.Destroy(weaponDropObjectPool!);
            weaponDropObjectPool = null;
        }
    }
}
