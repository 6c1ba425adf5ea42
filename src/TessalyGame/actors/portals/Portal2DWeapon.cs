using System;
using System.Numerics;
using Tessaly.Engine;

/// <summary>
/// The portal gun: turns towards the pointer within its aiming range, faces the pointer's side, and fires the
/// primary portal with the primary pointer button and the secondary portal with the secondary one.
/// </summary>
public class Portal2DWeapon : MonoBehaviour
{
    private const int RaySkippingLayer = 2;

    public Portal2D? primaryPortal;
    public Portal2D? secondaryPortal;
    public Portal2DBullet? bulletPrefab;
    public float bulletSpeed = 5f;
    /// <summary>The layer number of walls that take portals; the portals themselves live on it too.</summary>
    public int targetLayer = 4;
    public Transform? shootPoint;
    public Transform? zRotate;
    public float minAngle = -40f;
    public float maxAngle = 40f;
    public Transform? flipParent;

    [NonSerialized] private Portal2DBullet? primaryBullet;
    [NonSerialized] private Portal2DBullet? secondaryBullet;
    [NonSerialized] private float invert = 1f;
    [NonSerialized] private Vector3 mouse;

    public Portal2DBullet? PrimaryBullet => primaryBullet;
    public Portal2DBullet? SecondaryBullet => secondaryBullet;

    protected override void Start()
    {
        if (primaryPortal == null || secondaryPortal == null || bulletPrefab == null) return;
        primaryBullet = InstantiatePortal(primaryPortal);
        secondaryBullet = InstantiatePortal(secondaryPortal);
        primaryBullet.portal!.portalTarget = secondaryBullet.portal;
        secondaryBullet.portal!.portalTarget = primaryBullet.portal;
    }

    /// <summary>Makes a bullet and the portal it opens, both waiting inactive.</summary>
    public Portal2DBullet InstantiatePortal(Portal2D template)
    {
        var bullet = Instantiate(bulletPrefab!);
        bullet.gameObject.layer = RaySkippingLayer;
        var portal = Instantiate(template);
        bullet.portal = portal;
        portal.bullet = bullet;
        portal.gameObject.layer = targetLayer;
        if (portal.locker != null) portal.locker.gameObject.layer = RaySkippingLayer;
        if (portal.colliderA != null) portal.colliderA.gameObject.tag = GameObject.Untagged;
        if (portal.colliderB != null) portal.colliderB.gameObject.tag = GameObject.Untagged;
        portal.gameObject.SetActive(false);
        bullet.targetMask = targetLayer;
        bullet.gameObject.SetActive(false);
        return bullet;
    }

    protected override void LateUpdate()
    {
        if (flipParent == null) return;
        invert = flipParent.localScale.X < 0f ? -1f : 1f;
        if (zRotate != null) LookAtMouse();
        float pointerX = PointerInWorld().X;
        float x = flipParent.position.X;
        if ((pointerX < x && invert > 0f) || (pointerX > x && invert < 0f)) Flip();
        if (Input.GetMouseButtonDown(0)) Shoot(primaryBullet);
        else if (Input.GetMouseButtonDown(1)) Shoot(secondaryBullet);
    }

    /// <summary>Turns <see cref="zRotate"/> towards the pointer, no further than the aiming range.</summary>
    public void LookAtMouse()
    {
        if (zRotate == null) return;
        mouse = PointerInWorld();
        var pivot = zRotate.position;
        float angle = MathF.Atan2(mouse.Y - pivot.Y, (mouse.X - pivot.X) * invert) * Angles.Rad2Deg;
        angle = Math.Clamp(angle, minAngle, maxAngle);
        zRotate.rotation = Angles.Euler(0f, 0f, angle * invert);
    }

    /// <summary>Faces the other way.</summary>
    public void Flip()
    {
        if (flipParent == null) return;
        invert = -invert;
        var scale = flipParent.localScale;
        flipParent.localScale = new Vector3(-scale.X, scale.Y, scale.Z);
    }

    /// <summary>
    /// Removes the bullet's portal and gives back the wall it stood in for; then cancels the bullet if it is
    /// still flying, or fires it from the muzzle.
    /// </summary>
    public void Shoot(Portal2DBullet? bullet)
    {
        if (bullet == null || bullet.portal == null || shootPoint == null) return;
        bullet.timeout = 0f;
        if (bullet.last != null) bullet.last.enabled = true;
        var portal = bullet.portal;
        portal.gameObject.SetActive(false);
        if (portal.colliderA != null) portal.colliderA.gameObject.SetActive(false);
        if (portal.colliderB != null) portal.colliderB.gameObject.SetActive(false);
        var partner = portal.portalTarget;
        MakeLockerSolid(partner);
        MakeLockerSolid(portal);
        if (bullet.original != null && partner != null && partner.gameObject.activeSelf)
        {
            // The partner stood on a piece of this portal's wall: it moves onto the real wall again.
            if (partner.bullet != null && !partner.bullet.isLock) partner.bullet.BuildPortal(bullet.original);
            bullet.original = null;
        }
        if (bullet.gameObject.activeSelf)
        {
            bullet.gameObject.SetActive(false);
            return;
        }
        Fire(bullet, shootPoint);
    }

    private void Fire(Portal2DBullet bullet, Transform muzzle)
    {
        var right = muzzle.right * invert;
        var heading = new Vector2(right.X, right.Y);
        bullet.transform.position = muzzle.position;
        bullet.transform.angleZ = MathF.Atan2(heading.Y, heading.X) * Angles.Rad2Deg;
        bullet.gameObject.SetActive(true);
        bullet.body.velocity = heading * bulletSpeed;
    }

    private static void MakeLockerSolid(Portal2D? portal)
    {
        if (portal != null && portal.locker != null) portal.locker.isTrigger = false;
    }

    private static Vector3 PointerInWorld()
    {
        var camera = Camera.main;
        if (camera == null) return Vector3.Zero;
        var pointer = Input.mousePosition;
        var world = camera.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, camera.transform.position.Z));
        return new Vector3(world.X, world.Y, 0f);
    }
}
