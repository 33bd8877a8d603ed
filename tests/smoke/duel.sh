#!/usr/bin/env bash
# Real two-process 1-vs-1 games on loopback, by hand (minutes, not part of CI):
#   GAMES games at once on ports from 47700, each pair's lines must mirror exactly;
#   one game whose guest is frozen (SIGSTOP) for 9 s and resumed: link_lost for it, enemy_gone for the host.
# Usage: bash tests/smoke/duel.sh [GAMES]
set -uo pipefail
cd "$(dirname "$0")/../.."
games=${1:-10}
out="$(mktemp -d)"
trap 'rm -rf "$out"' EXIT
dotnet build src/Hoops.Desktop -c Release -o "$out/bin" >"$out/build.log" 2>&1 || { cat "$out/build.log"; exit 1; }
hoops() { "$out/bin/Hoops" "$@"; }
pids=()
for i in $(seq "$games"); do
  port=$((47700 + i))
  hoops --headless --host "$port" --name Ann --seed $((100 + 2 * i)) --data-dir "$out/h$i" >"$out/h$i.txt" 2>"$out/h$i.err" & pids+=($!)
  sleep 0.2
  hoops --headless --join "127.0.0.1:$port" --name Bob --seed $((101 + 2 * i)) --data-dir "$out/g$i" >"$out/g$i.txt" 2>"$out/g$i.err" & pids+=($!)
done
# The frozen guest: stopped 20 s into its game, for 9 s.
hoops --headless --host 47799 --name Ann --data-dir "$out/hf" >"$out/hf.txt" 2>"$out/hf.err" & fhost=$!
sleep 0.2
"$out/bin/Hoops" --headless --join 127.0.0.1:47799 --name Bob --data-dir "$out/gf" >"$out/gf.txt" 2>"$out/gf.err" & fguest=$!
sleep 22; kill -STOP "$fguest"; sleep 9; kill -CONT "$fguest"
for p in "${pids[@]}" "$fhost" "$fguest"; do wait "$p"; done
field() { grep '^DERBY1V1 ' "$1" | sed -E "s/.* $2=([^ ]*).*/\1/"; }
agreed=0
for i in $(seq "$games"); do
  h="$out/h$i.txt" g="$out/g$i.txt"
  echo "game $i: $(grep '^DERBY1V1' "$h" | cut -d' ' -f5-) | $(grep '^DERBY1V1' "$g" | cut -d' ' -f5-)"
  [ "$(field "$h" score) $(field "$h" opponent_score)" = "$(field "$g" opponent_score) $(field "$g" score)" ] \
    && [ "$(field "$h" reason)" = clock ] && [ "$(field "$g" reason)" = clock ] && agreed=$((agreed + 1))
done
echo "real games: $games played / $agreed mirrored exactly"
echo "frozen guest: host $(field "$out/hf.txt" result) $(field "$out/hf.txt" reason) / guest $(field "$out/gf.txt" result) $(field "$out/gf.txt" reason)"
[ "$agreed" = "$games" ] && [ "$(field "$out/hf.txt" reason) $(field "$out/gf.txt" reason)" = "enemy_gone link_lost" ]
