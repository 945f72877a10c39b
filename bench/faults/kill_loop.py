#!/usr/bin/env python3
"""Kills the headless game with SIGKILL at random moments, one or two copies at once on one data
folder (a copy parking beside one changing settings), during play, menus, SHOW ME, replays and ads, and after every kill checks that the
preference file is valid and that no progress rolled back (finished stages and stars never fewer,
best times never slower than the best seen so far).

    bench/faults/kill_loop.py GAME_EXECUTABLE [ROUNDS] [SEED] [KILLS]

With KILLS it runs until that many SIGKILLs have landed (ROUNDS is then only the most it runs).

A measurement, not a test: it prints one line a round it finds wrong and a summary at the end.
Every 12 rounds it starts on a fresh data folder, so that there is progress still to be earned.
"""
import json, os, random, signal, subprocess, sys, tempfile, time

GAME = sys.argv[1]
ROUNDS = int(sys.argv[2]) if len(sys.argv) > 2 else 240
rng = random.Random(int(sys.argv[3]) if len(sys.argv) > 3 else 1)
KILLS = int(sys.argv[4]) if len(sys.argv) > 4 else None
FRESH_EVERY = 12
VEHICLES = ["hback", "minibus", "minikamyon", "pickup", "sedan", "klasik", "midibus", "kamyon", "tir", "kasalitir", "kasalikamyon"]


def scenario(kind=None):
    v, s = rng.choice(VEHICLES[:3]), rng.randint(1, 3)
    kind = kind or rng.choice(["play", "menus", "showme", "replay", "ads"])
    if kind == "play":
        return kind, f"--scene {v} --stage {s} --autopilot", "seconds 2000\nquit\n"
    if kind == "menus":
        # Settings changed now and then over a second or so, while another copy may be parking.
        changes = "".join(f"pref set settings_music_volume {rng.randint(0, 10) / 10}\nframes 12000\n" for _ in range(6))
        return kind, "--scene anamenu", (f"frames 30\nkey tap Right\nframes 10\nkey tap Enter\nframes 30\nkey tap Escape\nframes 20\n"
                                         f"{changes}frames 20000\nquit\n")
    if kind == "showme":
        return kind, "--scene anamenu", "frames 60\nkey tap Enter\nframes 30\nkey tap H\nseconds 2000\nquit\n"
    if kind == "replay":
        return kind, f"--scene {v} --stage {s} --autopilot", "seconds 90\ntap btn_replay\nseconds 60\nkey tap Escape\nframes 30\nquit\n"
    # an interstitial on the pause panel, then the clock run out and the extra-time video watched
    return kind, f"--scene {v} --stage {s}", ("seconds 3\ncall 0_KONTROL.mainKontrol3.durdur\nseconds 8\ntap btn_devam\n"
                                                "seconds 400\ntap btn_reklamizle\nseconds 30\nquit\n")


def read(path):
    try:
        with open(path, "rb") as f:
            doc = json.loads(f.read().decode("utf-8"))
    except FileNotFoundError:
        return {}
    except Exception as e:
        raise ValueError(f"not valid JSON: {e}")
    if not isinstance(doc, dict) or doc.get("format") != 1 or set(doc) != {"format", "ints", "floats", "strings"}:
        raise ValueError(f"not a preference file: {str(doc)[:80]}")
    return doc


def observe(doc, round_, best, wiped):
    """Records the best value of each progress key; returns how many fell back (or, at the end
    of a round, went missing) since."""
    fell = 0
    for key, value in doc.get("ints", {}).items():
        if key.endswith("_durum") or key.startswith("grade_stars_"):
            if value < best.get(key, value):
                fell += 1
                print(f"round {round_}: {key} fell from {best[key]} to {value}")
            best[key] = max(value, best.get(key, value))
    for key, value in doc.get("floats", {}).items():
        if key.startswith("grade_best_") and isinstance(value, (int, float)) and value > 0:
            if value > best.get(key, value):
                fell += 1
                print(f"round {round_}: {key} rose from {best[key]} to {value}")
            best[key] = min(value, best.get(key, value))
    if wiped:
        for key in list(best):
            if key not in doc.get("ints", {}) and key not in doc.get("floats", {}):
                fell += 1
                print(f"round {round_}: {key} is gone")
                del best[key]
    return fell


def main():
    best = {}  # the best value seen so far of every progress key, in the current folder
    invalid = rolled_back = kills = copies_run = 0
    kinds = {}
    rounds = 0
    for round_ in range(ROUNDS):
        if KILLS is not None and kills >= KILLS:
            break
        rounds += 1
        # A fresh folder now and then, so that progress is still being earned when the kills land.
        if round_ % FRESH_EVERY == 0:
            folder = tempfile.mkdtemp(prefix="tightspot-kills-")
            path = os.path.join(folder, "preferences.json")
            best = {}
        copies = []
        # One round in three, two copies: one parking while the other changes settings in the menu.
        pair = rng.choice([False, False, True])
        for kind in ["play", "menus"] if pair else [None]:
            kind, args, script = scenario(kind)
            kinds[kind] = kinds.get(kind, 0) + 1
            p = subprocess.Popen([GAME, "--headless", "--data-dir", folder, "--seed", str(rng.randint(0, 9999)), "--script", "-", *args.split()],
                                 stdin=subprocess.PIPE, stdout=subprocess.DEVNULL, stderr=subprocess.PIPE)
            p.stdin.write(script.encode()); p.stdin.close()
            # A pair lives long enough for the parking to land between the settings' writes.
            copies.append((p, time.monotonic() + (rng.uniform(0.3, 3.0) if pair else rng.uniform(0.02, 1.5))))
            copies_run += 1
        while copies:
            # Watched while the copies run too: progress one copy saved and the other then wiped
            # never shows at the end of the round.
            try:
                rolled_back += observe(read(path), round_, best, wiped=False)
            except ValueError as e:
                invalid += 1
                print(f"round {round_}: invalid file while running: {e}")
            for p, due in list(copies):
                if p.poll() is not None or time.monotonic() >= due:
                    if p.poll() is None:
                        p.send_signal(signal.SIGKILL)
                        kills += 1
                    p.wait()
                    errors = p.stderr.read().decode(errors="replace").strip()
                    if "damaged" in errors or "will not be saved" in errors:
                        print(f"round {round_}: the game said: {errors[:200]}")
                    copies.remove((p, due))
            time.sleep(0.005)
        try:
            doc = read(path)
        except ValueError as e:
            invalid += 1
            print(f"round {round_}: invalid file: {e}")
            continue
        rolled_back += observe(doc, round_, best, wiped=True)
    leftovers = [n for n in os.listdir(folder) if n not in ("preferences.json", "developer.log") and not n.endswith(".tmp")]
    progress_keys = len(best)
    print(f"rounds {rounds}, copies {copies_run} ({', '.join(f'{k} {n}' for k, n in sorted(kinds.items()))}), SIGKILLs {kills}, "
          f"invalid files {invalid}, rolled back {rolled_back}, progress keys in the last folder {progress_keys}, other files {leftovers}")
    return 1 if invalid or rolled_back else 0


sys.exit(main())
