/*
 * Builds the gatling gun, the bolt cannon and the symbol launcher, with the projectiles for two of
 * them. The turrets share Mount for the stand and put the gun and muzzle under a Barrel node, so
 * that turning that one node aims everything. The gun and the symbol launcher hold a library
 * template for their shots and an empty node to contain them, while the cannon keeps one hidden
 * bolt of its own. The symbol launcher fires from an event in its clip.
 */
using static Tumblebones.Assets.ObjectBuilding;

namespace Tumblebones.Assets;

/// <summary>The two turrets and the symbol launcher.</summary>
internal static class GunTemplates
{
    /// <summary>
    /// The stand is 3.7 high, so the barrel turns inside its outline, where the stand is about 1 to
    /// either side. A level muzzle, 3.6 out, is well clear of it.
    /// </summary>
    private const float PivotHeight = 2.9f;
    private const float BarrelLength = 3.6f;
    /// <summary>
    /// The right horn is turned by 55 and the left by 180 - 55 = 125, its mirror image. Each muzzle
    /// uses the same angle as its horn, so the symbols leave along the line that the art shows.
    /// </summary>
    private const float HornElevation = 55;

    /// <summary>
    /// The Shooting clip lasts 0.08, the same as shootingInterval, so one kick and flash go with
    /// each shot; change both together. Its blend of 0 cuts straight to it, since any fade would
    /// outlast much of so short a clip.
    /// </summary>
    [Placeable("GatlingMachineGun", ObjectMenu.Weapons)]
    private static Node MachineGun() =>
        Mount("objects/turret/gun-base")
            .Voice("objects/turret/rattle")
            .Child("Barrel", barrel => barrel
                .At(0, PivotHeight)
                .Child("Gun", gun => gun.Sprite("objects/turret/gun-a", order: 2))
                .Child("Muzzle", muzzle => muzzle.At(BarrelLength, 0))
                .Child("Flash", flash => flash.At(BarrelLength + 0.5f, 0).Sprite("fx/burst", 3, FxColours.Heat[0]).Hidden()))
            .Child("Bullets")
            .Area("TriggerArea", 20, 16, 12, 9)
            .Animate(a => a
                .Loop("Idle", 2.2f).Swing("Barrel/Gun", 2)
                .Loop("Shooting", 0.08f).While("Shooting").Blend(0)
                    .Frames("Barrel/Gun", "objects/turret/gun-a", "objects/turret/gun-b").X("Barrel/Gun", 0, -0.25f, 0)
                    .Show("Barrel/Flash").Scale("Barrel/Flash", 2.2f, 0.8f, 2.2f))
            .As<GatlingMachineGun>((gun, root) =>
            {
                (gun.force, gun.shootingInterval, gun.bulletSpeed, gun.rotationSpeed) = (0.7f, 0.08f, 1.3f, 1.3f);
                (gun.gunRoot, gun.muzzle, gun.container) = (root["Barrel"], root["Barrel/Muzzle"], root["Bullets"]);
                (gun.animator, gun.audioSource) = (root.Get<Animator>(), root.Get<SoundSource>());
                // The area is 20 by 16, centred at (12, 9), so it covers 2 to 22 across and 1 to
                // 17 up, ahead of the gun and not behind it.
                gun.triggerArea = root.Relay("TriggerArea");
                // This name must match the one in Pellet's attribute.
                gun.bulletTemplate = Library.Template("Projectile/Bullet");
            });

    /// <summary>
    /// Its shape is a trigger, so a bullet reports what it meets without pushing it as a solid
    /// shape would. The trail is handed over so that Bullet can control it.
    /// </summary>
    [Template("Projectile/Bullet")]
    private static Node Pellet() =>
        new Node("")
            .Sprite("objects/turret/bullet", order: 1)
            .Trail(FxColours.Heat[1], 0.35f, 0.07f)
            .Trigger(1.2f, 0.5f)
            .Add<Bullet>((bullet, root) => bullet.trail = root.Get<Trail>());

    /// <summary>
    /// The bolt and the blast are children of the root, not of the barrel, so neither swings about
    /// when the barrel turns. The bolt has no gravity and so flies straight, and its light body of
    /// 0.3 is solid, unlike the gun's bullets. Flash is under the muzzle and does follow the aim.
    /// The Restore trigger plays Reload, which then falls back to Idle.
    /// </summary>
    [Placeable("ExplosiveLaser", ObjectMenu.Weapons)]
    private static Node BoltCannon() =>
        Mount("objects/turret/cannon-base")
            .Child("Barrel", barrel => barrel
                .At(0, PivotHeight)
                .Child("Gun", gun => gun.Sprite("objects/turret/cannon", order: 2))
                .Child("Muzzle", muzzle => muzzle
                    .At(BarrelLength, 0)
                    .Child("Flash", flash => flash.Ring(1.6f, FxColours.Fire).Flash(1.6f, FxColours.Heat).Brief().Hidden())))
            .Child("Bolt", bolt => bolt
                .Scaled(1.3f)
                .Sprite("objects/turret/bolt", order: 4)
                .Trail(FxColours.Fire[2], 1.2f, 0.12f, order: 3)
                .Dynamic(0.3f, gravityScale: 0, bullet: true)
                .SolidCircle(0.65f)
                .Add<CollisionArea>()
                .Hidden())
            .Child("Blast", blast => blast.Explosion(3).Brief().Hidden())
            .Area("TriggerArea", 24, 18, 16, 10)
            .Animate(a => a
                .Loop("Idle", 2.6f).Bob("Barrel/Gun", 0.05f)
                .Once("Reload", 0.6f).On("Restore").Then("Idle")
                    .X("Barrel/Gun", 0, -0.5f, 0.1f, 0).Squash("Barrel/Gun", 1, 1.15f, 0.95f, 1))
            .As<ExplosiveLaserLauncher>((cannon, root) =>
            {
                (cannon.root, cannon.muzzle, cannon.animator) = (root["Barrel"], root["Barrel/Muzzle"], root.Get<Animator>());
                (cannon.laser, cannon.triggerArea) = (root.Relay("Bolt"), root.Relay("TriggerArea"));
                (cannon.launchFx, cannon.explosiveFx) = (root["Barrel/Muzzle/Flash"], root["Blast"]);
                (cannon.readySound, cannon.launchSound) =
                    (new SoundItem("objects/turret/ready"), SoundItem.Varied("objects/turret/shot"));
            });

    // It cannot be turned round, so it has a horn for either side.
    [Placeable("SymbolLauncher", ObjectMenu.Weapons)]
    private static Node Ranter() =>
        Prop()
            .Solid(3, 2.6f, y: 1.3f)
            .Child("Box", box => box
                .Sprite("objects/symbols/box", order: 2)
                .Child("LeftHorn", horn => horn.At(-1, 2.3f).Turned(180 - HornElevation).Sprite("objects/symbols/horn", order: 1))
                .Child("RightHorn", horn => horn.At(1, 2.3f).Turned(HornElevation).Sprite("objects/symbols/horn", order: 1)))
            .Child("Muzzle1", muzzle => muzzle.At(-2.2f, 4).Turned(180 - HornElevation))
            .Child("Muzzle2", muzzle => muzzle.At(2.2f, 4).Turned(HornElevation))
            .Child("Symbols")
            .Area("TriggerArea", 26, 12, 0, 10)
            .Animate(a => a
                .Loop("Idle", 1.8f).Squash("Box", 1, 1.03f, 1)
                .Loop("Fire", 1).While("Fire").Event<SymbolLauncher>(0, launcher => launcher.Rant())
                    .Squash("Box", 1, 0.88f, 1.1f, 0.88f, 1.1f, 0.88f, 1.1f, 0.88f, 1)
                    .Scale("Box/LeftHorn", 1, 1.25f, 1, 1.25f, 1, 1.25f, 1, 1.25f, 1)
                    .Scale("Box/RightHorn", 1.25f, 1, 1.25f, 1, 1.25f, 1, 1.25f, 1, 1.25f))
            .As<SymbolLauncher>((launcher, root) =>
            {
                (launcher.muzzle1, launcher.muzzle2, launcher.container) = (root["Muzzle1"], root["Muzzle2"], root["Symbols"]);
                (launcher.animator, launcher.triggerArea) = (root.Get<Animator>(), root.Relay("TriggerArea"));
                // The Fire loop calls Rant at its start, so there is one call for each turn of the
                // loop, and its length of 1 sets the pace. The horns pulse in turn: the left
                // starts at 1 while the right starts at 1.25.
                launcher.sound = SoundItem.Varied("objects/symbols/rant");
                launcher.symbolTemplate = Library.Template("Projectile/Symbol");
            });

    /// <summary>
    /// Shows the hash sprite until another is picked from the symbols below.
    /// </summary>
    [Template("Projectile/Symbol")]
    private static Node Sign() =>
        new Node("")
            .Sprite("objects/symbols/hash", order: 4)
            .TriggerCircle(0.6f)
            .Add<Symbol>(symbol =>
            {
                // ConvertAll keeps the order and the length, so symbols[0] is the hash and
                // symbols[4] the swirl. Each name must have a sprite in the symbols folder.
                string[] names = ["hash", "bang", "query", "star", "swirl"];
                symbol.symbols = Array.ConvertAll(names, name => Sprite.Load($"objects/symbols/{name}"));
                symbol.speed = 0.4f;
            });

    /// <summary>
    /// A tapering stand with its foot at height 0, 3.4 wide at the bottom and 1.6 at the top. The
    /// corners run anticlockwise. Both turrets depend on it, so a new height must be checked
    /// against PivotHeight.
    /// </summary>
    private static Node Mount(string art) => Prop().Sprite(art).SolidPolygon((-1.7f, 0), (1.7f, 0), (0.8f, 3.7f), (-0.8f, 3.7f));
}
