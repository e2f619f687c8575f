/*
 * Runs a TzSkybox in a headless host under a chosen device, moves the camera between two ticks,
 * then checks the sky's position and scale. The device is static state, so it is swapped in before
 * the host exists and restored in finally.
 */
using System.Numerics;
using Brumhall.Engine;

namespace Brumhall.Game.Tests.Town;

/// <summary>The sky follows its camera; only the two smallest phones shrink it.</summary>
public sealed class SkyboxTests
{
    [Theory]
    [InlineData(TzPlatformDetail.IPhone4, 0.3f)]
    [InlineData(TzPlatformDetail.IPhone4S, 0.3f)]
    [InlineData(TzPlatformDetail.IPhone5, 2f)]
    [InlineData(TzPlatformDetail.Android, 2f)]
    public void TheSkyKeepsCentredOnTheCamera_AndShrinksOnlyOnTheSmallestPhones(TzPlatformDetail device, float scale)
    {
        var platform = TzSystemSettings.tzPlatform;
        TzSystemSettings.tzPlatform = new TzPlatform { platformDetail = device };
        try
        {
            using var host = EngineHost.CreateHeadless();
            host.MakeCurrent();
            var camera = new GameObject("Camera").transform;
            var go = new GameObject("Sky");
            // Inactive during set-up, so the component first runs with its camera and its scale of
            // 2 in place; a final 2 means the device left the scale alone.
            go.SetActive(false);
            go.transform.localScale = new Vector3(2f, 2f, 2f);
            go.AddComponent<TzSkybox>().mainCamera = camera;
            go.SetActive(true);
            host.Tick(1);
            camera.position = new Vector3(30f, 12f, -70f);
            host.Tick(1);
            Assert.Equal(camera.position, go.transform.position);
            Assert.Equal(new Vector3(scale, scale, scale), go.transform.localScale);
        }
        finally
        {
            TzSystemSettings.tzPlatform = platform;
        }
    }
}
