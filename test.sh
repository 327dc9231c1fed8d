#!/usr/bin/env bash
# Installs what this machine lacks, builds, and runs every test and check, several at a time.
set -uo pipefail
cd "$(dirname "$0")"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_CLI_UI_LANGUAGE=en
logs=artifacts/test-logs
tools="dotnet artifacts/bin/Vorn.Tools/release/Vorn.Tools.dll"
slots=$(getconf _NPROCESSORS_ONLN)

give_up() { echo "$1"; echo "0 passed, 1 failed"; exit 1; }

install_missing_packages() {
  command -v apt-get >/dev/null || return 0
  local package missing=() as_root=()
  for package in xvfb xdotool libgl1 libgl1-mesa-dri libglx-mesa0 libfontconfig1 libxcursor1 libxi6 libxinerama1 libxrandr2 \
    fonts-wqy-microhei; do
    dpkg-query -W -f '${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0
  echo "Installing ${missing[*]}"
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq &&
    "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

# job NAME COMMAND...: runs in the background once a core is free, and shows its output only if it fails.
job() {
  local name=$1
  shift
  while [ "$(jobs -rp | wc -l)" -ge "$slots" ]; do wait -n; done
  (
    started=$SECONDS
    if timeout 780 "$@" >"$logs/$name.log" 2>&1; then
      echo "ok     $name ($((SECONDS - started)) s)"
    else
      touch "$logs/$name.failed"
      printf 'FAILED %s\n%s\n' "$name" "$(tail -n 80 "$logs/$name.log")"
    fi
  ) &
}

assembly_of() { echo "artifacts/bin/$1/release/$1.dll"; }

# A process hosts one game at a time, so a project's test classes are dealt out to several.
test_in_shards() {
  local project=$1 shards=$2 shard classes filter
  classes=$(dotnet test "$(assembly_of "$project")" --list-tests | sed -nE 's/^ +([A-Za-z0-9_.]+)\.[A-Za-z0-9_]+(\(.*)?$/\1/p' | sort -u)
  [ -n "$classes" ] || give_up "$project has no tests."
  for ((shard = 0; shard < shards; shard++)); do
    filter=$(awk -v n="$shards" -v s="$shard" 'NR % n == s { print "FullyQualifiedName~" $0 "." }' <<<"$classes" | paste -sd '|')
    [ -z "$filter" ] || job "$project-$shard" dotnet test "$(assembly_of "$project")" --filter "$filter"
  done
}

install_missing_packages || give_up "The packages could not be installed."
dotnet build -c Release -v:q || give_up "The build failed."
rm -rf "$logs" && mkdir -p "$logs"

# The real window plays in real time, so it has the machine to itself.
job Vorn.Desktop.Tests dotnet test "$(assembly_of Vorn.Desktop.Tests)"
wait

job format dotnet format --verify-no-changes --no-restore
test_in_shards Vorn.Game.Tests 8
for language in en de es fr; do job "check-$language" $tools check --language $language; done
# The lessons' milestones, then a stride through the bank that meets every place in a wave of difficulty.
job autoplay $tools autoplay --jobs 2 --levels "1,8,10,20,$(seq -s , 21 59 1500)"
job kills $tools monkey --kills 3
job monkey $tools monkey --jobs 2 --seeds 1-8 --minutes 10
job Vorn.Engine.Tests dotnet test "$(assembly_of Vorn.Engine.Tests)"
wait

# A test run counts its tests; any other job, or a run that broke off, counts as one.
passed=0 failed=0
for log in "$logs"/*.log; do
  read -r bad good < <(sed -nE 's/^(Passed|Failed)! +- Failed: +([0-9]+), Passed: +([0-9]+).*/\2 \3/p' "$log")
  if [ -e "${log%.log}.failed" ]; then
    failed=$((failed + (${bad:-0} > 0 ? bad : 1))) passed=$((passed + ${good:-0}))
  else
    passed=$((passed + ${good:-1}))
  fi
done
echo "$passed passed, $failed failed"
[ "$failed" = 0 ]
