/*
 * Checks the text JsonUtility writes and the rules by which it reads, using small record types
 * declared here. Level and Placed cover nesting, lists, vectors, rotations and enums, Settings and
 * TunedSettings cover member selection and inheritance, and Numbers covers floats. LevelJson and
 * SampleLevel hold the same data, so a change to one must be made in the other as well.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using System.Text.Json;
using Xunit;

namespace Tessaly.Engine.Tests.Storage;

public sealed class JsonUtilityTests
{
    /// <summary>
    /// Written as a number: Left appears as 1 in LevelJson, so changing these values changes the
    /// format.
    /// </summary>
    public enum Turning { Right = 0, Left = 1 }

    /// <summary>
    /// The fields are written in the order declared, so moving one breaks the comparison with
    /// LevelJson.
    /// </summary>
    public sealed class Placed
    {
        public string id = "";
        public Vector2 position;
        public Quaternion rotation;
        public Vector2 scale;
        public Quaternion EnemyRotation;
        public Turning rotateDirection;
        public float rotatingSpeed;
    }

    public sealed class Level
    {
        public int levelNumber;
        public float timeLvl;
        public Vector2 blueBallPosition;
        public Vector2 point;
        /// <summary>
        /// Starts as an empty list, which is what a Level keeps when the text has no such key.
        /// </summary>
        public List<Placed> listObstacleData = new();

        /// <summary>
        /// A property, so it must not appear in the written text.
        /// </summary>
        public int PlacedCount => listObstacleData.Count;
    }

    /// <summary>
    /// Sets one public instance field beside a property, a private field and a static field; only
    /// first takes part in reading and writing.
    /// </summary>
    public class Settings
    {
        public int first = 1;
        public string Label { get; set; } = "property";
        private int hidden = 7;
        public static int Shared = 9;

        public int Hidden => hidden;
    }

    public sealed class TunedSettings : Settings
    {
        public float maxDistance = 0.7f;
        public Vector3 offset = new(1, 2, 3);
    }

    public sealed class Numbers
    {
        public float value;
        public Vector3 vector;
    }

    /// <summary>
    /// Compared character by character: no spaces, whole floats without a decimal point, and other
    /// floats with just the digits needed to read back the same value.
    /// </summary>
    private const string LevelJson =
        "{\"levelNumber\":12,\"timeLvl\":30,\"blueBallPosition\":{\"x\":1.5,\"y\":-2.25},\"point\":{\"x\":-1.75,\"y\":0.5}," +
        "\"listObstacleData\":[" +
        "{\"id\":\"EnemyRPG\",\"position\":{\"x\":0.1,\"y\":3},\"rotation\":{\"x\":0,\"y\":0,\"z\":0.70710677,\"w\":0.70710677}," +
        "\"scale\":{\"x\":1,\"y\":0.5},\"EnemyRotation\":{\"x\":0,\"y\":0,\"z\":-0.38268343,\"w\":0.9238795}," +
        "\"rotateDirection\":0,\"rotatingSpeed\":0}," +
        "{\"id\":\"Conveyor\",\"position\":{\"x\":-4,\"y\":-6.5},\"rotation\":{\"x\":0,\"y\":0,\"z\":0,\"w\":1}," +
        "\"scale\":{\"x\":2,\"y\":2},\"EnemyRotation\":{\"x\":0,\"y\":0,\"z\":0,\"w\":0}," +
        "\"rotateDirection\":1,\"rotatingSpeed\":120.5}]}";

    /// <summary>
    /// Members left out keep their defaults. The first item's rotateDirection and rotatingSpeed are
    /// written as 0, and the second's EnemyRotation as four zeros, w included, unlike the w of 1 in
    /// Quaternion.Identity.
    /// </summary>
    private static Level SampleLevel() => new()
    {
        levelNumber = 12,
        timeLvl = 30f,
        blueBallPosition = new Vector2(1.5f, -2.25f),
        point = new Vector2(-1.75f, 0.5f),
        listObstacleData =
        {
            new Placed
            {
                id = "EnemyRPG",
                position = new Vector2(0.1f, 3f),
                rotation = new Quaternion(0f, 0f, 0.70710677f, 0.70710677f),
                scale = new Vector2(1f, 0.5f),
                EnemyRotation = new Quaternion(0f, 0f, -0.38268343f, 0.9238795f),
            },
            new Placed
            {
                id = "Conveyor",
                position = new Vector2(-4f, -6.5f),
                rotation = Quaternion.Identity,
                scale = new Vector2(2f, 2f),
                rotateDirection = Turning.Left,
                rotatingSpeed = 120.5f,
            },
        },
    };

    [Fact]
    public void ALevelRecordIsWrittenCompactlyInFieldOrder()
    {
        Assert.Equal(LevelJson, JsonUtility.ToJson(SampleLevel()));
    }

    [Fact]
    public void ALevelRecordReadsBackEqual()
    {
        Level read = JsonUtility.FromJson<Level>(LevelJson);

        Assert.Equal(12, read.levelNumber);
        Assert.Equal(new Vector2(-1.75f, 0.5f), read.point);
        Assert.Equal(2, read.listObstacleData.Count);
        Assert.Equal(new Quaternion(0f, 0f, -0.38268343f, 0.9238795f), read.listObstacleData[0].EnemyRotation);
        Assert.Equal(Turning.Left, read.listObstacleData[1].rotateDirection);
        // Writing the record again covers the fields not checked one by one above.
        Assert.Equal(LevelJson, JsonUtility.ToJson(read));
    }

    [Fact]
    public void ReadingAllowsWhiteSpaceSkipsUnknownKeysAndLeavesAbsentFieldsAlone()
    {
        // Holds spaces around the punctuation, an unknown object with its own nested "x", an
        // unknown key inside a vector, and vectors that lack a component.
        const string json = """
            { "levelNumber" : 3 ,
              "unknown" : { "nested" : [ 1, 2, { "x": 1 } ] },
              "point": { "y": 2.5, "q": 9 },
              "listObstacleData" : [ { "id": "EnemyShotgun", "position": { "x": -1 } } ] }
            """;
        Level level = JsonUtility.FromJson<Level>(json);
        Assert.Equal(3, level.levelNumber);
        Assert.Equal(new Vector2(0f, 2.5f), level.point);
        Placed enemy = Assert.Single(level.listObstacleData);
        Assert.Equal(new Vector2(-1f, 0f), enemy.position);
        // The default is four zeros, not the identity rotation: reading does not invent a value
        // for an absent field.
        Assert.Equal(default, enemy.EnemyRotation);

        Assert.Empty(JsonUtility.FromJson<Level>("{\"levelNumber\":4}").listObstacleData);
        // Names only the base class's field, so the initial values of the derived class must
        // survive.
        TunedSettings settings = JsonUtility.FromJson<TunedSettings>("{\"first\":5}");
        Assert.Equal(5, settings.first);
        Assert.Equal(0.7f, settings.maxDistance);
        Assert.Equal(new Vector3(1, 2, 3), settings.offset);
    }

    /// <summary>
    /// The base class's first leads, although the object's own type is TunedSettings. Label,
    /// hidden, Shared and Hidden are all left out.
    /// </summary>
    [Fact]
    public void OnlyPublicInstanceFieldsAreWrittenBaseClassFirst()
    {
        Assert.Equal(
            "{\"first\":1,\"maxDistance\":0.7,\"offset\":{\"x\":1,\"y\":2,\"z\":3}}",
            JsonUtility.ToJson(new TunedSettings()));
    }

    [Fact]
    public void OverwriteReplacesOnlyTheNamedFields()
    {
        var settings = new TunedSettings { first = 10, maxDistance = 2f, Label = "kept" };
        // Label and Hidden name properties and "other" names nothing; all three are skipped
        // without an error.
        JsonUtility.FromJsonOverwrite("{\"maxDistance\":0.25,\"Label\":\"x\",\"Hidden\":1,\"offset\":{\"z\":4},\"other\":[]}", settings);

        Assert.Equal(10, settings.first);
        Assert.Equal(0.25f, settings.maxDistance);
        // Fields are replaced whole, not merged by component: offset was (1, 2, 3), and text that
        // names only z turns it into (0, 0, 4).
        Assert.Equal(new Vector3(0, 0, 4), settings.offset);
        Assert.Equal("kept", settings.Label);
        Assert.Equal(7, settings.Hidden);
    }

    /// <summary>
    /// Takes in fractions with no exact binary form, both ends of the range, the smallest subnormal
    /// and normal values, negative zero and the non-finite values. 16777217 is one more than 2^24
    /// and is already rounded to 16777216 as a float.
    /// </summary>
    public static TheoryData<float> AwkwardFloats => new()
    {
        0.1f, 0.3f, 1f / 3f, 1e-7f, -3.4028235e38f, 3.4028235e38f, 16777217f, 123456.79f, float.Epsilon,
        1.17549435e-38f, -0f, float.NaN, float.PositiveInfinity, float.NegativeInfinity,
    };

    [Theory]
    [MemberData(nameof(AwkwardFloats))]
    public void FloatsReadBackToTheSame32BitValue(float value)
    {
        // The vector puts the value, its negative and a third of it through the same path as
        // components. The third of float.Epsilon is already 0 before it is written.
        var numbers = new Numbers { value = value, vector = new Vector3(value, -value, value / 3f) };
        Numbers read = JsonUtility.FromJson<Numbers>(JsonUtility.ToJson(numbers));

        AssertSameFloat(numbers.value, read.value);
        AssertSameFloat(numbers.vector.X, read.vector.X);
        AssertSameFloat(numbers.vector.Y, read.vector.Y);
        AssertSameFloat(numbers.vector.Z, read.vector.Z);
    }

    /// <summary>Bit for bit, except that every NaN counts as the same (JSON has a single "NaN").</summary>
    private static void AssertSameFloat(float expected, float actual)
    {
        if (float.IsNaN(expected))
        {
            Assert.True(float.IsNaN(actual), $"expected NaN, read {actual}");
            return;
        }
        // Comparing the bits tells -0 from 0, which are equal when compared as floats.
        Assert.Equal(BitConverter.SingleToInt32Bits(expected), BitConverter.SingleToInt32Bits(actual));
    }

    /// <summary>
    /// Covers blank text, a bare null, a cut-off object, an array at the root, and wrong types for
    /// a number, a vector and a component. The null row must throw and not return a null Level.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("null")]
    [InlineData("{\"levelNumber\":1")]
    [InlineData("[1,2]")]
    [InlineData("{\"levelNumber\":\"one\"}")]
    [InlineData("{\"point\":5}")]
    [InlineData("{\"point\":{\"x\":\"left\"}}")]
    public void MalformedTextThrowsJsonException(string json)
    {
        // Assert.Throws accepts this exact type only, so an exception derived from JsonException
        // would fail the test.
        Assert.Throws<JsonException>(() => JsonUtility.FromJson<Level>(json));
    }
}
