# Shared by ./play, ./test and .ci/run: the Debian packages each needs, and the check that installs them.
# Source it, then call: ensure_packages play|test

# The window (GLFW loads these X and GL libraries at run time) and a TrueType font.
PLAY_PACKAGES="libgl1 libgl1-mesa-dri libx11-6 libxrandr2 libxinerama1 libxcursor1 libxi6 libxext6 fonts-dejavu-core"
# The tests also open windows on a virtual screen, and click in them through the X test extension.
TEST_PACKAGES="$PLAY_PACKAGES xvfb xauth libxtst6"

missing_packages() {
  local p out=""
  for p in "$@"; do
    dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q "install ok installed" || out="$out $p"
  done
  echo "${out# }"
}

ensure_packages() {
  local list
  case "$1" in
    play) list=$PLAY_PACKAGES ;;
    test) list=$TEST_PACKAGES ;;
    *) echo "ensure_packages: play or test" >&2; return 2 ;;
  esac
  command -v dpkg-query >/dev/null 2>&1 || return 0   # not Debian: trust the machine
  local missing
  missing=$(missing_packages $list)
  [ -z "$missing" ] && return 0
  if [ "$(id -u)" = 0 ]; then
    echo "installing system packages: $missing"
    if [ -z "${LIMBCLASH_APT_UPDATED:-}" ]; then
      DEBIAN_FRONTEND=noninteractive apt-get update -qq || return 1
      export LIMBCLASH_APT_UPDATED=1
    fi
    DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends $missing || return 1
  else
    echo "missing system packages: $missing"
    echo "install them with:"
    echo "  sudo apt-get install -y $missing"
    return 1
  fi
}

ensure_dotnet() {
  command -v dotnet >/dev/null 2>&1 && return 0
  echo "the .NET 10 SDK is needed (dotnet on PATH): https://learn.microsoft.com/dotnet/core/install/linux-debian" >&2
  return 1
}
