/*
 * Checks raycasts against colliders and the flight of a 2D body. The ray tests place shapes along
 * z with Place and cast at once, without stepping the game, so a collider has to be found as soon
 * as it is created and moved. The body test does step, as motion happens only with time.
 */
namespace Orvin.Engine.Tests;

public sealed class PhysicsTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    // Each shape is stretched to twice its depth and stands 10 units along z. A distance of 0 means a miss.
    [Theory]
    [InlineData(typeof(BoxCollider), 0.4f, 0.4f, 9)]
    [InlineData(typeof(BoxCollider), 0.6f, 0, 0)]
    [InlineData(typeof(SphereCollider), 0.3f, 0, 9.2f)]
    [InlineData(typeof(SphereCollider), 0.4f, 0.4f, 0)]
    [InlineData(typeof(CapsuleCollider), 0.3f, 0.45f, 9.2f)]
    [InlineData(typeof(CapsuleCollider), 0, -0.9f, 9.4f)]
    [InlineData(typeof(CharacterController), 0.4f, 0.9f, 0)]
    public void A_ray_hits_a_stretched_shape_at_its_world_distance(Type shape, float x, float y, float expected)
    {
        Place(shape, 10).Transform.LocalScale = new Vector3(1, 1, 2);

        // The box's front face is at 10 - 1 = 9. At x = 0.3 a sphere of radius 0.5 is 0.4 deep,
        // stretched to 0.8, so the hit is at 9.2. The capsule's round end at y = -0.9 is 0.3 deep,
        // stretched to 0.6, giving 9.4.
        RayHit? hit = Physics.Raycast(new Ray(new Vector3(x, y, 0), Vector3.Forward));

        Assert.Equal(expected, hit?.Distance ?? 0, 1e-3f);
        // The ray starts at z = 0 and runs along z, so the point's z equals the distance.
        Assert.Equal(expected, hit?.Point.Z ?? 0, 1e-3f);
    }

    [Fact]
    public void A_ray_along_a_capsule_hits_its_end()
    {
        Place(typeof(CapsuleCollider), 0);

        // The capsule is 2 tall, so its top is at 1 and the ray from 5 travels 4.
        Assert.Equal(4, Physics.Raycast(new Ray(new Vector3(0, 5, 0), Vector3.Down))!.Value.Distance, 1e-4f);
    }

    [Fact]
    public void A_ray_finds_the_nearest_collider_that_is_ahead_enabled_and_on_a_layer_that_takes_rays()
    {
        // The nearest box is created between two farther ones, so neither the first nor the last
        // created is the right answer.
        Place(typeof(BoxCollider), 9);
        SceneObject nearest = Place(typeof(BoxCollider), 7);
        Place(typeof(BoxCollider), 8);
        Place(typeof(SphereCollider), -3);
        // This box surrounds the ray's origin, and a ray does not hit a shape it starts in.
        Place(typeof(BoxCollider), 0);
        Place(typeof(BoxCollider), 2).Active = false;
        Place(typeof(BoxCollider), 4).Layer = LayerMask.IgnoreRaycastLayer;
        var ray = new Ray(Vector3.Zero, Vector3.Forward);

        Assert.Same(nearest.Transform, Physics.Raycast(ray)?.Transform);
        // The nearest front face is at 7 - 0.5 = 6.5, just out of reach.
        Assert.Null(Physics.Raycast(ray, maxDistance: 6));
    }

    [Fact]
    public void A_body_flies_its_arc_only_while_neither_kinematic_nor_asleep()
    {
        var body = new SceneObject().AddComponent<RigidBody2D>();
        (body.Velocity, body.AngularVelocity, body.IsKinematic) = (new Vector2(2, 0), 90, true);
        _game.StepSeconds(1);
        Assert.Equal(Vector3.Zero, body.Transform.Position);

        body.IsKinematic = false;
        _game.StepSeconds(1);
        body.Sleep();
        _game.StepSeconds(1);

        // One second of flight: 2 along x and 9.81 / 2 = 4.905 down. Speed gathered while
        // kinematic, or any motion while asleep, would change this.
        Assert.Equal(0, Vector3.Distance(new Vector3(2, -4.905f, 0), body.Transform.Position), 1e-3f);
        Assert.Equal(90, body.Transform.EulerAngles.Z, 0.01f);
    }

    private static SceneObject Place(Type shape, float z) =>
        new("shape", shape) { Transform = { Position = new Vector3(0, 0, z) } };
}
