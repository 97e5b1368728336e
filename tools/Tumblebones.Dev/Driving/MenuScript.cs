namespace Tumblebones.Dev;

/// <summary>Goes through the menus and the tutorial with the pointer.</summary>
public static class MenuScript
{
    private const float LongestTry = 180;

    private static TutorialManager Tutorial => TutorialManager.instance;

    extension(GameDriver driver)
    {
        /// <summary>Boots into the main menu as a player who has been through the tutorial.</summary>
        public void EnterMenu(Action? prepare = null)
        {
            driver.BootInto(SceneManager.MainTheme, () =>
            {
                GameSave.SetBool(TutorialManager.Tutorial, true);
                GameDataManager.instance.UnlockMap(1);
                prepare?.Invoke();
            });
            driver.PointOn("MapMenuBtn");
        }

        /// <summary>Goes from the main menu to a theme's page, by the arrow.</summary>
        public SceneGroup OpenPage(MapType theme)
        {
            if (UIManager.instance.curNormalUI is not SceneUI)
            {
                driver.Click("MapMenuBtn");
            }

            var screen = driver.WaitFor<SceneUI>();
            var index = screen.GetContentIndexByMapType(theme);
            while (screen.scrollSnap.Page != index)
            {
                driver.Click(screen.scrollSnap.Page < index ? "NextBtn" : "PrevBtn");
            }

            driver.WaitUntil(() => screen.curOpenPage?.mapType == theme);
            return screen.curOpenPage!;
        }

        /// <summary>Does what the running tutorial asks, until it is over or a step is shown.</summary>
        /// <param name="beforeEach">Runs when a step is shown, before it is answered.</param>
        public void FollowTutorial(float charge = 1, string? until = null, Action? beforeEach = null)
        {
            driver.WaitUntil(() => Tutorial.isInProgress);
            while (Tutorial.curStep is { } key)
            {
                driver.WaitUntil(() => UiPointer.Enabled);
                if (Tutorial.curStep == until)
                {
                    return;
                }

                key = Tutorial.curStep;
                beforeEach?.Invoke();
                if (Tutorial.curStep == key)
                {
                    driver.Answer(key!, charge);
                }

                driver.WaitUntil(() => Tutorial.curStep != key, LongestTry, $"the end of the step {key}");
            }
        }

        private void Answer(string key, float charge)
        {
            switch (key)
            {
                case "SwipeScreen":
                    driver.WaitUntil(() => Stage.Find<TutorialSwipeScreenUI>() is { TakesSwipes: true });
                    driver.Drag(Viewport.Size * 0.6f, Viewport.Size * 0.4f);
                    break;
                case "Charge" or "VehicleCharge":
                    driver.Charge(charge);
                    break;
                case "BulletTime":
                    driver.WaitUntil(() => GameplayManager.instance.gameplayUI.joystick.cumulativeButton.value == 1);
                    driver.Step(5);
                    driver.Fling(new Vec2(1, -1));
                    break;
                case not "BulletTimeJoystick":
                    driver.Click(Tutorial.steps.First(step => step.key == key).hightLightObjectPath);
                    break;
            }
        }
    }
}
