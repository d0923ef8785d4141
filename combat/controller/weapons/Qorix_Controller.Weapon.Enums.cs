namespace QorixToolkit;

/// <summary>Whether a modification raises or lowers its value.</summary>
public enum ArithmeticIncrDecrOperators
{
    Increase = 0,
    Decrease = 1,
}

/// <summary>Whether a modification is a percentage of the current value or a plain amount.</summary>
public enum PercentOrBase
{
    Percent = 0,
    Base = 1,
}

public sealed partial class Qorix_Controller
{
    public sealed partial class Weapon
    {
        /// <summary>What a drop does to the weapon.</summary>
        public enum WeaponDropAction { None = 0, DisableWeapon = 1, DeleteWeapon = 2 }

        /// <summary>Where a weapon graphic is parented.</summary>
        public enum WeaponPositionType { OnObject = 0, OnSelfTag = 1, OnTag = 2, Self = 3 }

        /// <summary>Where a hand's IK target comes from.</summary>
        public enum WeaponIKTargetType { None = 0, OnObject = 1, OnSelfTag = 2 }

        /// <summary>The weapon's own inputs.</summary>
        public enum WeaponButtonPressState { EnableWeapon = 0 }

        /// <summary>The short-lived objects a weapon shows.</summary>
        public enum WeaponGraphicType { WeaponDropObject = 0, WeaponReload = 1, WeaponBlockEffect = 2, WeaponParryEffect = 3 }

        /// <summary>Play a state's animation for its time, only start it, or only stop it.</summary>
        public enum WeaponAnimationType { StartAndStop = 0, Start = 1, Stop = 2 }

        /// <summary>One stat change applied while the weapon blocks and undone when it stops.</summary>
        [Serializable]
        public sealed class BlockStatModifications
        {
            public QorixIntegrationType statIntegrationType;
            public ArithmeticIncrDecrOperators arithmeticOperator;
            public string statName = "";
            public float modificationValue;
            public PercentOrBase modifyByPercentOrBaseValue;

            /// <summary>The whole amount applied at the start of the block, undone at its end.</summary>
            public float finalStatValueModification;
        }
    }
}
