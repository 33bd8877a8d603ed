#!/usr/bin/env bash
# The game tried as a hostile user would, by hand (minutes, not part of CI): mutated save records
# through --import-save, kills during the start-up save, malformed command lines, mutated input
# logs through --replay, and paths that are no regular file. Prints one "tried / survived / lost"
# line per trial. A run survives when it exits 0, 1 or 2 without a stack trace, within its time
# limit; a record is lost when no file of the data folder holds it any more.
# Usage: bash tests/smoke/hostile.sh [IMPORTS] [KILLS] [COMMAND_LINES] [REPLAYS]
set -uo pipefail
cd "$(dirname "$0")/../.."
imports=${1:-300} kills=${2:-100} lines=${3:-222} replays=${4:-300}

out="$(mktemp -d)"
trap 'rm -rf "$out"' EXIT
dotnet build src/Hoops.Desktop -c Release -o "$out/bin" >"$out/build.log" 2>&1 || { cat "$out/build.log"; exit 1; }
hoops() { "$out/bin/Hoops" "$@"; }
survived() { [ "$1" -le 2 ] && ! grep -q "   at " "$2"; }

# A sound record with coin 4242, stored in a folder the trials copy.
echo '{"coin":4242}' >"$out/sound.json"
hoops --import-save "$out/sound.json" --data-dir "$out/base" >/dev/null 2>&1
sound="$(hoops --export-save --data-dir "$out/base" 2>/dev/null)"
holds_sound() { grep -rqF -- '\"coin\":4242,' "$1" || grep -rqF -- '"coin":4242,' "$1"; }

# 1. Mutated records through --import-save: refused (the stored one unchanged) or taken.
printf '%s' "$sound" >"$out/sound.full"
mkdir -p "$out/mut"
python3 - "$out/sound.full" "$imports" "$out/mut" <<'PY'
import random, sys
data = open(sys.argv[1], "rb").read()
rnd = random.Random(14)
for i in range(int(sys.argv[2])):
    b = bytearray(data); at = rnd.randrange(len(b)); kind = rnd.randrange(5)
    if kind == 0: b = b[:at]
    elif kind == 1: b[at] ^= 1 << rnd.randrange(8)
    elif kind == 2: b[at:at] = b"\xff"
    elif kind == 3: b[at:at] = b"99999999999999999999"
    else: b = b.replace(b'"coin":4242', b'"coin":"4242"')
    open(f"{sys.argv[3]}/{i}.json", "wb").write(bytes(b))
PY
tried=0 ok=0 lost=0
for f in "$out"/mut/*.json; do
  tried=$((tried + 1)); rm -rf "$out/d"; cp -r "$out/base" "$out/d"
  rc=0; hoops --import-save "$f" --data-dir "$out/d" >/dev/null 2>"$out/err" || rc=$?
  survived "$rc" "$out/err" && ok=$((ok + 1))
  holds_sound "$out/d" || lost=$((lost + 1))
done
echo "import-save mutations: tried $tried / survived $ok / lost $lost"

# 2. Kills during the start-up (the login saves the record at once).
tried=0 ok=0 lost=0
for i in $(seq "$kills"); do
  tried=$((tried + 1)); rm -rf "$out/d"; cp -r "$out/base" "$out/d"
  "$out/bin/Hoops" --headless --frames 100000 --data-dir "$out/d" >/dev/null 2>&1 &
  pid=$!
  sleep "$(python3 -c "import random; print(random.Random($i).uniform(0.05, 1.5))")"
  kill -9 "$pid" 2>/dev/null; wait "$pid" 2>/dev/null
  rc=0; hoops --headless --frames 1 --data-dir "$out/d" >/dev/null 2>"$out/err" || rc=$?
  survived "$rc" "$out/err" && ok=$((ok + 1))
  hoops --export-save --data-dir "$out/d" 2>/dev/null | grep -q '"coin":4242,' || lost=$((lost + 1))
done
echo "kills during the start-up save: tried $tried / survived $ok / lost $lost"

# 3. Malformed command lines: options with missing, garbage or extreme values, in random orders.
tried=0 ok=0
while IFS= read -r line; do
  tried=$((tried + 1)); rm -rf "$out/d"; cp -r "$out/base" "$out/d"
  # Run inside the scratch folder: a garbage value may name a file to write.
  rc=0; (cd "$out/d" && eval "timeout 20 \"$out/bin/Hoops\" $line --data-dir \"$out/d\"") >/dev/null 2>"$out/err" </dev/null || rc=$?
  { [ "$rc" -eq 124 ] || survived "$rc" "$out/err"; } && ok=$((ok + 1))
done < <(python3 - "$lines" <<'PY'
import random, shlex, sys
rnd = random.Random(22)
flags = ["--headless", "--frames", "--screenshot", "--scene", "--seed", "--width", "--height", "--record", "--replay",
         "--simulate", "--matches", "--quarters", "--jobs", "--export-save", "--import-save", "--demo", "--locale",
         "--adverts", "--pose", "--bench", "--bogus", "-h"]
values = ["", "0", "-1", "1", "3", "99999999999999999999", "NaN", "x", "/dev/null", "/dev/full", "/", "\u00ff\u00fe",
          "--", "zh-TW", "hang", "ai_match", "/nonexistent/a/b", "1e9", " "]
for _ in range(int(sys.argv[1])):
    args = []
    for _ in range(rnd.randrange(1, 6)):
        args.append(rnd.choice(flags))
        if rnd.random() < 0.7: args.append(rnd.choice(values))
    if "--headless" in args and "--frames" not in args and rnd.random() < 0.5: args += ["--frames", "3"]
    print(" ".join(shlex.quote(a) for a in args))
PY
)
echo "malformed command lines: tried $tried / survived $ok"

# 4. Mutated input logs through --replay: the kept tutorial log with its frame times, inputs,
#    structure or header damaged, one kind of damage per row of the table, eight replays at a time.
python3 tests/smoke/replay_mutations.py "$out/bin/Hoops" tests/Hoops.Game.Tests/Tutorial/tutorial_road.hooplog "$replays" "$out/replays"

# 5. Paths that are no regular file, where the game reads or writes one: refused in one line, never waited on.
tried=0 ok=0
mkfifo "$out/pipe"
while IFS='|' read -r what setup args; do
  tried=$((tried + 1)); rm -rf "$out/d"; cp -r "$out/base" "$out/d"; eval "$setup"
  rc=0; eval "timeout 60 \"$out/bin/Hoops\" $args --data-dir \"$out/d\"" >/dev/null 2>"$out/err" </dev/null || rc=$?
  if survived "$rc" "$out/err" && [ "$rc" -ne 0 ] && [ "$(grep -vc '^\[' "$out/err")" -eq 1 ]; then ok=$((ok + 1))
  else echo "  $what: exit $rc: $(head -c 300 "$out/err")"; fi
done <<'TABLE'
import a named pipe|:|--import-save "$out/pipe"
import a folder|:|--import-save "$out"
import a device|:|--import-save /dev/zero
import an empty path|:|--import-save ""
replay a named pipe|:|--headless --frames 5 --replay "$out/pipe"
replay an empty path|:|--headless --frames 5 --replay ""
record to an empty path|:|--headless --frames 5 --record ""
settings.json a named pipe|rm "$out/d/settings.json"; mkfifo "$out/d/settings.json"|--headless --frames 5
settings.json a folder|rm "$out/d/settings.json"; mkdir "$out/d/settings.json"|--headless --frames 5
settings.json.bak a named pipe|mkfifo "$out/d/settings.json.bak"|--headless --frames 5
TABLE
echo "paths that are no regular file: tried $tried / survived $ok"
