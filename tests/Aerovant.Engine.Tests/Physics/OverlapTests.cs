namespace Aerovant.Engine.Tests;

public class OverlapTests : EngineTest
{
    [Fact]
    public void Two_boxes_are_told_apart_or_together_quickly_only_as_the_general_test_tells_them()
    {
        var random = new Random(5);
        float Any(float from, float to) => from + (float)random.NextDouble() * (to - from);
        // Mostly the parts of an airplane, and now and then a deck or a sea.
        float Most() => random.Next(50) == 0 ? 2000 : random.Next(10) == 0 ? 100 : 3;
        Vector3 AnyHalfSize() => new(Any(0.05f, Most()), Any(0.05f, Most()), Any(0.05f, Most()));
        Quaternion AnyTurn() =>
            random.Next(4) == 0 ? Quaternion.Identity : Quaternion.Euler(Any(0, 360), Any(0, 360), Any(0, 360));

        int told = 0;
        const int Pairs = 20_000;
        for (int i = 0; i < Pairs; i++)
        {
            var first = new ConvexShape(new(Any(-500, 500), Any(0, 50), Any(-500, 500)), AnyTurn(), AnyHalfSize(), 0);
            // Near it, at about the distance where they begin to touch, and now and then laid on it or turned alike.
            var turn = random.Next(3) == 0 ? first.Rotation : AnyTurn();
            var half = random.Next(8) == 0 ? first.HalfSize : AnyHalfSize();
            var direction = new Vector3(Any(-1, 1), Any(-1, 1), Any(-1, 1)).Normalized;
            float reach = first.HalfSize.Length() + half.Length();
            var place = random.Next(8) == 0 ? first.Position : first.Position + direction * Any(0, reach);
            var second = new ConvexShape(place, turn, half, 0);

            bool general = ConvexTests.Overlap(first, second, second.Position - first.Position, second.Rotation);
            if (ConvexTests.BoxesOverlap(first, second) is { } quick)
            {
                told++;
                Assert.True(quick == general, $"{first} and {second}: quick {quick}, general {general}");
            }

            Assert.Equal(general, ConvexTests.Overlap(first, second));
        }

        // Rounded shapes go to the general test alone, and most boxes do not need it.
        Assert.Null(ConvexTests.BoxesOverlap(ConvexShape.Sphere(Vector3.Zero, 1), ConvexShape.Sphere(Vector3.One, 1)));
        Assert.InRange(told, Pairs / 2, Pairs);
    }
}
